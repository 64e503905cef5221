using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>A 1280 × 720 screen (one pixel a canvas unit) with an event system, the floating stick on its canvas and a reader of "Move".</summary>
internal sealed class StickScene
{
    public StickScene()
    {
        World.Screen.Set(1280, 720);
        World.CreateEntity("Events").AddComponent<EventSystem>();
        Canvas = World.CreateEntity("Canvas").AddComponent<Canvas>();
        Stick = OnScreenStickBuilder.Build(Canvas.Entity, ShippedGame.Assets.Sprites);
        Reader = World.CreateEntity("Player").AddComponent<ActionReader>();
    }

    public World World { get; } = new(seed: 1, WorldServices.InMemory());

    public Canvas Canvas { get; }

    public OnScreenStick Stick { get; }

    public ActionReader Reader { get; }

    public Vec2 Move => Reader.Move.ReadValue();

    public Vec2 KnobAt => Stick.Knob.GetComponent<UiRectangle>()!.anchoredPosition;

    public Vec2 StickAt => Stick.Stick.GetComponent<UiRectangle>()!.ScreenPosition;

    /// <summary>Sets the mouse for the next frame and runs it.</summary>
    public void Mouse(Vec2 position, bool pressed)
    {
        World.Input.Devices.pointers.Clear();
        World.Input.Devices.pointers.Add(new PointerSample(0, position, pressed));
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, holds a frame, and drags by <paramref name="by"/> in one move.</summary>
    public void PressAndDrag(Vec2 from, Vec2 by)
    {
        Mouse(from, true);
        Mouse(from, true);
        Mouse(from + by, true);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.Tick(1f / 60f);
    }
}
