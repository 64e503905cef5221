using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Runemaze.Game.Content;
using Runemaze.Platform;
using XnaGameTime = Microsoft.Xna.Framework.GameTime;

namespace Runemaze.Desktop;

/// <summary>
/// The window: owns one world, feeds it the devices and the window size, ticks it once a frame with
/// the real frame time and draws it (world pass, then the UI pass). The Fullscreen action (F11) or
/// Alt+Enter switch fullscreen; the Cost overlay action (F3) shows what a frame costs.
/// </summary>
internal sealed class GameHost : Microsoft.Xna.Framework.Game, IHostControl
{
    private const float ScreenshotStep = 1f / 60f;
    // Updates slower than this are logged one by one: the level changes must stay under it.
    private const double SlowUpdateMilliseconds = 20;
    // Quads of the HUD and a panel full of text, one per letter. The sprite batch grows its lists in
    // small steps when a frame draws more than they hold, which would allocate in the middle of play.
    private const int InterfaceBatchCapacity = 4096;

    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly IScene _scene;
    private readonly DesktopServices _services;
    private readonly DeviceReader _devices = new();
    private readonly HookErrorReporter _errors;
    private readonly RunJournal _journal;
    private readonly StopSignals _stops = new();
    private readonly FramePacer _pacer = new();
    private World _world = null!;
    private SpriteBatch _batch = null!;
    private TextureCache _textures = null!;
    private WorldRenderer _worldRenderer = null!;
    private UiRenderer _uiRenderer = null!;
    private ToolkitRenderer _toolkitRenderer = null!;
    private IAudioBackend _audio = SilentAudioBackend.Instance;
    private readonly WindowDisplay _display;
    private RunStep _step = null!;
    private KeyboardState _previousKeys;
    private bool _ending;

    public GameHost(LaunchOptions options, IScene scene, DesktopServices services, RunJournal journal)
    {
        _journal = journal;
        _options = options;
        _scene = scene;
        _services = services;
        _errors = new HookErrorReporter(services.Log);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Window.Width,
            PreferredBackBufferHeight = options.Window.Height,
            SynchronizeWithVerticalRetrace = true,
            // Borderless fullscreen: no change of the display's mode.
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
        };
        // Each frame's real time reaches the world; the pacer, not the framework's fixed step, holds the rate.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Runemaze";
        _display = new WindowDisplay(_graphics, Window, options.Window);
    }

    public FrameCost Cost { get; } = new();

    /// <summary>The window's frame rate and CPU use, for the exit line.</summary>
    public CpuUse Cpu { get; } = new();

    /// <summary>The frame cost shown over the game (F3).</summary>
    public CostOverlay Overlay { get; } = new();

    public int ExitCode { get; private set; } = ExitCodes.Ok;

    /// <summary>True when a replay ended because every recorded frame had been played.</summary>
    public bool RecordingPlayed { get; private set; }

    public World World => _world;

    public void Quit() => End();

    protected override void Initialize()
    {
        _display.WindowCreated();
        if (_options.Fullscreen)
            _display.SetFullscreen(true);
        _devices.WatchMouseButton();
        base.Initialize();
    }

    protected override void LoadContent()
    {
        ContentSource content = ShippedContent.With(_options.ContentOverlays);
        _batch = new SpriteBatch(GraphicsDevice, InterfaceBatchCapacity);
        _textures = new TextureCache(GraphicsDevice, content, _services.Log);
        _worldRenderer = new WorldRenderer(GraphicsDevice, _textures);
        _uiRenderer = new UiRenderer(_batch, _textures, LoadFont(content));
        _toolkitRenderer = new ToolkitRenderer(_batch, _uiRenderer.Font, _textures);
        _audio = MonoGameAudioBackend.Open(_services.Log);

        SettleDrawableSize();
        _world = new World(_options.Seed, _services.World);
        _errors.Attach(_world);
        _world.Audio.Backend = _audio;
        if (_journal.Reader is { } replay)
            _world.Screen.Set(replay.First.Width, replay.First.Height);
        else
            UpdateScreen();
        _scene.Build(new SceneContext(_world, content, new SoundLibrary(content), _options, this));
        _step = new RunStep(_world, _journal, _options.Until, _services.Tally);
        LaunchDisplay.Choose(_options, _world.Display);
        if (!_options.WindowGiven && _world.Display.WindowWidth > 0 && _world.Display.WindowHeight > 0)
            _display.UseWindowedSize(_world.Display.WindowWidth, _world.Display.WindowHeight);
    }

    // The window opens at the framework's default size and is resized before it is shown, but some
    // drivers read a drawable's size only when the context is bound and after each buffer swap: the
    // first frame would fill a corner of the window. One swap while the window is still hidden
    // makes the driver read the size again, and shows the player nothing.
    private void SettleDrawableSize()
    {
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.Present();
    }

    protected override void UnloadContent()
    {
        _stops.Dispose();
        (_audio as IDisposable)?.Dispose();
        _display.Dispose();
        _textures.Dispose();
        _worldRenderer.Dispose();
        _batch.Dispose();
    }

    protected override void Update(XnaGameTime gameTime)
    {
        // The window may be asked for a frame more after it was told to close; the run has ended.
        if (_ending)
            return;
        if (_stops.Requested)
        {
            End();
            return;
        }
        _display.CheckFullscreen();
        // A screenshot shows the same frame on every run: its frames are a fixed 60th of a second.
        float delta = _options.Screenshot is null ? (float)gameTime.ElapsedGameTime.TotalSeconds : ScreenshotStep;
        RecordingFormat.HostActions actions = RecordingFormat.HostActions.None;
        if (Cost.Frames == FrameCost.WarmupFrames)
            Cpu.Start(Cost.Frames);
        Cost.BeginUpdate();
        if (!_journal.Replaying)
        {
            UpdateScreen();
            _devices.Read(_world.Input.Devices, _world.Screen.Width, _world.Screen.Height, IsActive);
            actions = HandleFullscreenKeys(_devices.Keyboard) | FocusChange();
        }
        switch (_step.Run(delta, actions, Cost.Frames + 1))
        {
            case RunStep.Outcome.RecordingPlayed:
                RecordingPlayed = true;
                End();
                return;
            case RunStep.Outcome.GoalReached:
                End();
                break;
            case RunStep.Outcome.QuitRequested:
                Exit();
                break;
        }
        _display.Apply(_world.Display);
        (_audio as MonoGameAudioBackend)?.Update();
        Cost.EndUpdate();
        // A hitch a player would feel is named in the log, with its frame.
        if (Cost.Frames > FrameCost.WarmupFrames && Cost.LastUpdateMilliseconds > SlowUpdateMilliseconds)
            _services.Log.Write(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"slow frame {Cost.Frames}: update {Cost.LastUpdateMilliseconds:0.0} ms"));
        base.Update(gameTime);
    }

    private void End()
    {
        _ending = true;
        Exit();
    }

    protected override void Draw(XnaGameTime gameTime)
    {
        Cost.BeginDraw();
        int width = GraphicsDevice.PresentationParameters.BackBufferWidth;
        int height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        Camera? camera = Camera.Main(_world);
        GraphicsDevice.Clear(camera is null ? Color.Black : ColorConvert.Opaque(camera.backgroundColor));
        if (camera is not null)
            DrawWorld(camera, width, height);
        Overlay.Refresh(Cost);
        _uiRenderer.Draw(_world, height, Overlay);
        _toolkitRenderer.Draw(_world);
        Cost.EndDraw();
        // The device's counts start again at each present, so this frame's are read before it.
        Cost.CountDrawCalls((int)GraphicsDevice.Metrics.DrawCount);

        if (_options.Screenshot is { } file && Cost.DrawnFrames == _options.After)
            TakeScreenshot(file);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _pacer.Wait(_world.Display.FrameCap);
    }

    // Pixel-perfect: whole multiples of the art's pixels. Otherwise the view's height fills the window
    // exactly: drawn at the whole scale below and stretched the rest of the way.
    private void DrawWorld(Camera camera, int width, int height)
    {
        if (_world.Display.PixelPerfect)
        {
            _worldRenderer.Draw(_world, camera, width, height);
            return;
        }
        float viewPixels = 2f * camera.orthographicSize * Sprite.PixelsPerUnit;
        float exact = viewPixels > 0f ? height / viewPixels : 1f;
        float stretch = exact / ViewTransform.ScaleFor(camera.orthographicSize, height);
        if (!(stretch > 0f) || !float.IsFinite(stretch))
            stretch = 1f;
        _worldRenderer.Draw(_world, camera, (int)MathF.Ceiling(width / stretch), (int)MathF.Ceiling(height / stretch), Matrix.CreateScale(stretch, stretch, 1f));
    }

    private void TakeScreenshot(string file)
    {
        try
        {
            ScreenshotWriter.Save(GraphicsDevice, file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _services.Log.Write($"runemaze: could not save the screenshot {file}: {error.Message}");
            ExitCode = ExitCodes.Failure;
        }
        End();
    }

    private PixelFontRenderer? LoadFont(ContentSource content)
    {
        try
        {
            PixelFontRenderer? font = PixelFontRenderer.Load(content, _textures);
            if (font is null)
                _services.Log.Write($"text: content/{PixelFontRenderer.MetricsPath} or its texture is missing; text is not drawn");
            return font;
        }
        catch (InvalidDataException error)
        {
            _services.Log.Write($"text: {error.Message}; text is not drawn");
            return null;
        }
    }

    private void UpdateScreen()
    {
        PresentationParameters pp = GraphicsDevice.PresentationParameters;
        if (pp.BackBufferWidth != _world.Screen.Width || pp.BackBufferHeight != _world.Screen.Height)
            _world.Screen.Set(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    // The switch is the host's own, so it is handed to the recording as what it decided. The keys are
    // the player's bindings, read before the frame: the world never sees these actions.
    private RecordingFormat.HostActions HandleFullscreenKeys(in KeyboardState keys)
    {
        ControlBindings bindings = _world.Input.Bindings;
        // While the Controls section waits for a key, F11 or F3 is the key it waits for.
        if (_world.Input.ClaimedAbove(GameAction.Fullscreen, int.MinValue))
        {
            _previousKeys = keys;
            return RecordingFormat.HostActions.None;
        }
        bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        bool fullscreen = PressedNow(keys, bindings, GameAction.Fullscreen);
        if (PressedNow(keys, bindings, GameAction.CostOverlay))
            Overlay.Toggle();
        bool altEnter = alt && keys.IsKeyDown(Keys.Enter) && !_previousKeys.IsKeyDown(Keys.Enter);
        _previousKeys = keys;
        if (!fullscreen && !altEnter)
            return RecordingFormat.HostActions.None;
        return RecordingFormat.HostActions.FullscreenSet | (_display.IsFullscreen ? RecordingFormat.HostActions.None : RecordingFormat.HostActions.FullscreenOn);
    }

    private bool PressedNow(in KeyboardState keys, ControlBindings bindings, GameAction action)
    {
        for (int slot = 0; slot < ControlBindings.KeySlots; slot++)
        {
            Keys device = KeyMap.DeviceKey(bindings.KeyAt(action, slot));
            if (device != Keys.None && keys.IsKeyDown(device) && !_previousKeys.IsKeyDown(device))
                return true;
        }
        return false;
    }

    // Reported once per change, so a recording replays the pause a lost focus brings. A screenshot
    // run is the same on every run, whichever window has the focus.
    private RecordingFormat.HostActions FocusChange()
    {
        if (IsActive == _world.Screen.HasFocus || _options.Screenshot is not null)
            return RecordingFormat.HostActions.None;
        return RecordingFormat.HostActions.FocusSet | (IsActive ? RecordingFormat.HostActions.FocusOn : RecordingFormat.HostActions.None);
    }
}
