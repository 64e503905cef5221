using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

/// <summary>A world with a 1280 × 720 screen, one canvas and an event system, stepped at 60 frames a second; pointers and keys are set by hand.</summary>
internal sealed class UiScene
{
    public UiScene(int width = 1280, int height = 720)
    {
        World.Screen.Set(width, height);
        Canvas = World.CreateEntity("canvas").AddComponent<Canvas>();
        Events = World.CreateEntity("events").AddComponent<EventSystem>();
        Runner = new HeadlessRunner(World);
    }

    public World World { get; } = new(seed: 1);

    public HeadlessRunner Runner { get; }

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    public DeviceState Devices => World.Input.Devices;

    public static UiRectangle Place(Entity entity, Vec2 position, Vec2 size)
    {
        UiRectangle rect = entity.GetComponent<UiRectangle>() ?? entity.AddComponent<UiRectangle>();
        rect.anchorMin = Vec2.Zero;
        rect.anchorMax = Vec2.Zero;
        rect.pivot = Vec2.Zero;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>An image-backed button at a lower-left corner (canvas units, relative to its parent) that counts its clicks.</summary>
    public Button AddButton(string name, Vec2 position, Vec2? size = null, Entity? parent = null)
    {
        Entity entity = World.CreateEntity(name, parent ?? Canvas.Entity);
        Place(entity, position, size ?? new Vec2(100f, 40f));
        entity.AddComponent<Image>();
        return entity.AddComponent<Button>();
    }

    public static List<string> CountClicks(Button button, List<string>? log = null)
    {
        log ??= [];
        button.onClick.AddListener(() => log.Add(button.Name));
        return log;
    }

    public void Step(int frames = 1) => Runner.Step(frames);

    /// <summary>Sets pointer <paramref name="id"/> for the next frame and runs it.</summary>
    public void Pointer(Vec2 position, bool pressed, int id = 0) => Runner.Pointer(position, pressed, id);

    public void Click(Vec2 position) => Runner.Click(position);

    /// <summary>Holds a key for one frame, then lets it go for one.</summary>
    public void Tap(Key key) => Runner.Tap(key);

    public void TapPad(GamepadButton button) => Runner.TapPad(button);
}
