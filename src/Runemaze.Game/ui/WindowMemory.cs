using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Remembers the window the player chose: a fullscreen switch made during play (a key or the toggle)
/// and the size a window is dragged to. The stored size is asked of the host at launch; the launch's
/// own choices (--fullscreen, --window) are never stored, as only changes after the first frame count.
/// A size is stored once it has held for half a second, so a drag writes one value, not one a frame,
/// and the frame in which the window leaves fullscreen (still drawn at the screen's size) is not taken
/// for the player's choice.
/// </summary>
public sealed class WindowMemory : Component
{
    public const string WidthKey = "windowWidth";
    public const string HeightKey = "windowHeight";

    // The sides a stored size may have; anything else is ignored as damage.
    public const int MinSide = 320;
    public const int MaxSide = 16384;
    private const double SettleSeconds = 0.5;

    private bool _fullscreenSeen;
    private int _knownWidth;
    private int _knownHeight;
    private int _candidateWidth;
    private int _candidateHeight;
    private double _candidateSince;

    protected override void OnCreate()
    {
        int width = World.Prefs.GetInt(WidthKey);
        int height = World.Prefs.GetInt(HeightKey);
        if (width is >= MinSide and <= MaxSide && height is >= MinSide and <= MaxSide)
        {
            World.Display.WindowWidth = width;
            World.Display.WindowHeight = height;
        }
    }

    protected override void OnStart() => _fullscreenSeen = World.Display.Fullscreen;

    protected override void OnUpdate()
    {
        DisplayOptions display = World.Display;
        if (display.Fullscreen != _fullscreenSeen)
        {
            _fullscreenSeen = display.Fullscreen;
            World.Prefs.SetInt(DisplaySettings.FullscreenKey, display.Fullscreen ? 1 : 0);
        }
        if (display.Fullscreen)
        {
            _candidateWidth = 0;
            return;
        }
        WatchWindowedSize(World.Screen.Width, World.Screen.Height, World.Time.RealTime);
    }

    // The first size that holds is the launch's; a later one that holds is the player's.
    private void WatchWindowedSize(int width, int height, double now)
    {
        if (width != _candidateWidth || height != _candidateHeight)
        {
            (_candidateWidth, _candidateHeight, _candidateSince) = (width, height, now);
            return;
        }
        if (now - _candidateSince < SettleSeconds || (width == _knownWidth && height == _knownHeight))
            return;
        bool launchSize = _knownWidth == 0;
        (_knownWidth, _knownHeight) = (width, height);
        if (launchSize || width < MinSide || height < MinSide)
            return;
        World.Prefs.SetInt(WidthKey, width);
        World.Prefs.SetInt(HeightKey, height);
    }
}
