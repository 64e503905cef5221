using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// The window's size and fullscreen: borderless fullscreen over the whole screen (laid over it by
/// hand where no window manager carries the request out), the windowed size kept for when it
/// leaves, a back buffer that follows a window dragged to a new size, and vertical sync.
/// </summary>
internal sealed class WindowDisplay : IDisposable
{
    // A window manager carries a fullscreen request out within a few frames; a window still short of
    // the screen after these is taken to have been refused.
    private const int FullscreenGraceFrames = 30;
    private const int FullscreenCheckFrames = 60;

    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private WindowSize _windowedSize;
    private bool _resizing;
    private X11WindowSize? _x11;
    // Frames left in which a fullscreen window's real size is checked.
    private int _fullscreenChecks;
    // Fullscreen done by hand: a borderless window over the whole screen.
    private bool _coveringScreen;

    public WindowDisplay(GraphicsDeviceManager graphics, GameWindow window, WindowSize windowed)
    {
        _graphics = graphics;
        _window = window;
        _windowedSize = windowed;
        window.ClientSizeChanged += OnClientSizeChanged;
    }

    /// <summary>Once the window exists: its real size can be asked of the X server from now on.</summary>
    public void WindowCreated() => _x11 = X11WindowSize.For(_window.Handle);

    /// <summary>Each frame: a fullscreen request the window manager did not carry out is done by hand.</summary>
    public void CheckFullscreen()
    {
        if (_fullscreenChecks > 0 && --_fullscreenChecks < FullscreenCheckFrames - FullscreenGraceFrames)
            FitBackBufferToWindow();
    }

    public void Dispose() => _x11?.Dispose();

    /// <summary>Carries out what the world's display options ask for now: fullscreen and vertical sync.</summary>
    public void Apply(DisplayOptions display)
    {
        if (display.Fullscreen != IsFullscreen)
            SetFullscreen(display.Fullscreen);
        if (display.VerticalSync != _graphics.SynchronizeWithVerticalRetrace)
        {
            _graphics.SynchronizeWithVerticalRetrace = display.VerticalSync;
            _graphics.ApplyChanges();
        }
    }

    public bool IsFullscreen => _graphics.IsFullScreen || _coveringScreen;

    // The stored size, cut to the screen it opens on; a fullscreen window keeps it for when it leaves.
    public void UseWindowedSize(int width, int height)
    {
        DisplayMode mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _windowedSize = new WindowSize(Math.Min(width, mode.Width), Math.Min(height, mode.Height));
        if (!IsFullscreen)
            ResizeBackBuffer(_windowedSize.Width, _windowedSize.Height);
    }

    // A size set by the game itself, which the window's own resize event must not take for the player's.
    private void ResizeBackBuffer(int width, int height)
    {
        _resizing = true;
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
        _resizing = false;
    }

    public void SetFullscreen(bool on)
    {
        _resizing = true;
        if (on)
        {
            if (!IsFullscreen)
                _windowedSize = new WindowSize(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
            DisplayMode mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
        }
        else
        {
            _graphics.PreferredBackBufferWidth = _windowedSize.Width;
            _graphics.PreferredBackBufferHeight = _windowedSize.Height;
        }
        if (_coveringScreen && !on)
        {
            _coveringScreen = false;
            _window.IsBorderless = false;
        }
        _graphics.IsFullScreen = on && !_coveringScreen;
        _graphics.ApplyChanges();
        _resizing = false;
        _fullscreenChecks = on ? FullscreenCheckFrames : 0;
    }

    // The back buffer takes the size the window really has on the screen, not the one asked for.
    // With no window manager a request to fill the screen is never carried out (the window keeps its
    // old size while the frame is drawn at the screen's); a borderless window laid over the whole
    // screen looks the same, and such an X server resizes it at once.
    private void FitBackBufferToWindow()
    {
        if (_x11 is null || !_x11.TryGet(out int width, out int height))
            return;
        if (width == _graphics.PreferredBackBufferWidth && height == _graphics.PreferredBackBufferHeight)
            return;
        _resizing = true;
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _coveringScreen = true;
            _window.IsBorderless = true;
        }
        else
        {
            _graphics.PreferredBackBufferWidth = width;
            _graphics.PreferredBackBufferHeight = height;
        }
        _graphics.ApplyChanges();
        if (_coveringScreen)
            _window.Position = Point.Zero;
        _resizing = false;
    }

    // A window dragged to a new size gets a back buffer of that size, so the art stays crisp.
    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_resizing || IsFullscreen)
            return;
        Rectangle bounds = _window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        if (bounds.Width != _graphics.PreferredBackBufferWidth || bounds.Height != _graphics.PreferredBackBufferHeight)
            ResizeBackBuffer(bounds.Width, bounds.Height);
    }
}
