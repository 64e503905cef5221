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
    }

    public World World { get; } = new(seed: 1);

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

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.Tick(1f / 60f);
    }

    /// <summary>Sets pointer <paramref name="id"/> for the next frame and runs it.</summary>
    public void Pointer(Vec2 position, bool pressed, int id = 0)
    {
        Devices.pointers.RemoveAll(p => p.Id == id);
        Devices.pointers.Add(new PointerSample(id, position, pressed));
        Step();
    }

    public void Click(Vec2 position)
    {
        Pointer(position, true);
        Pointer(position, false);
    }

    /// <summary>Holds a key for one frame, then lets it go for one.</summary>
    public void Tap(Key key)
    {
        Devices.keysHeld.Add(key);
        Step();
        Devices.keysHeld.Remove(key);
        Step();
    }

    public void TapPad(GamepadButton button)
    {
        Devices.gamepadButtons |= button;
        Step();
        Devices.gamepadButtons &= ~button;
        Step();
    }
}
