using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

// The tutorial's interface on the HUD canvas (laid out for 1280 × 720 canvas units): the task line on a
// dark plate under the countdown, the dimming image over the maze, and the dialog, a framed text with
// its continue button in the lower half of the screen, between the ability bar and the player, whom
// the camera keeps at the centre. The dialog is a modal panel, so its button holds
// the focus (Enter, Space or the pad's A press it) and pointers reach nothing under it; play goes on
// under it, so the moves keep walking the player instead of moving the focus.
internal sealed class TutorialPanelBuilder(SpriteAtlas atlas)
{
    public const string ContinueText = "Continue";
    private static readonly Vec2 TaskSize = new(760f, 48f);
    private static readonly Vec2 ButtonSize = new(240f, 56f);
    // Over the ability bar, which takes the bottom 96 units.
    private const float DialogBottom = 104f;
    private static readonly Rgba Dim = new(0.03f, 0.02f, 0.05f, 0.6f);
    private static readonly Rgba Plate = new(0.07f, 0.05f, 0.1f, 0.85f);
    private static readonly Rgba TaskColour = new(1f, 0.86f, 0.45f);

    private readonly SelectableLooks _looks = PanelButton.Looks(atlas);

    public TutorialManager Build(Entity canvas)
    {
        World world = canvas.World;
        Entity root = world.CreateEntity("Tutorial", canvas);
        root.AddComponent<UiRectangle>().StretchToParent();
        TutorialManager manager = root.AddComponent<TutorialManager>();

        // Under the countdown, which sits 16 units from the top in a 40-unit row.
        Entity task = world.CreateEntity("Task panel", root);
        task.AddComponent<UiRectangle>().Place(new Vec2(0.5f, 1f), new Vec2(0.5f, 1f), new Vec2(0f, -72f), TaskSize);
        Image plate = task.AddComponent<Image>();
        plate.color = Plate;
        plate.raycastTarget = false;
        manager.taskText = PanelText.Add(task, "Task", "", TaskColour, 2);
        manager.taskText.Rectangle.StretchToParent();
        task.SetActive(false);
        manager.taskPanel = task;

        Entity dim = world.CreateEntity("Dim", root);
        dim.AddComponent<UiRectangle>().StretchToParent();
        Image dimImage = dim.AddComponent<Image>();
        dimImage.color = Dim;
        dimImage.raycastTarget = false;
        dimImage.Enabled = false;
        manager.panel = dimImage;

        Entity dialog = world.CreateEntity("Dialog panel", root);
        dialog.AddComponent<UiRectangle>().StretchToParent();
        dialog.AddComponent<Panel>().modal = true;
        ScreenLayers.Layer(dialog, ScreenOrder.TutorialDialog);
        Entity frame = world.CreateEntity("Frame", dialog);
        UiRectangle frameRect = frame.AddComponent<UiRectangle>();
        frameRect.Place(new Vec2(0.5f, 0f), new Vec2(0.5f, 0f), new Vec2(0f, DialogBottom), new Vec2(DialogLayout.Width, DialogLayout.UntitledHeight));
        PanelStyle.Frame(frame, atlas);
        Text title = PanelText.Add(frame, "Title", "", PanelStyle.TitleColour, PanelStyle.TitleScale);
        Text text = PanelText.Add(frame, "Text", "", PanelStyle.BodyColour, PanelStyle.BodyScale);
        manager.dialogText = text;
        manager.dialogTitle = title;
        manager.dialogLayout = new DialogLayout { frame = frameRect, title = title.Rectangle, body = text.Rectangle };
        manager.dialogLayout.Arrange(false);
        manager.button = PanelButton.Add(frame, "Continue", ContinueText, _looks, new Vec2(0f, 18f + (ButtonSize.Y / 2f)), ButtonSize);
        dialog.SetActive(false);
        manager.dialogPanel = dialog;
        return manager;
    }
}
