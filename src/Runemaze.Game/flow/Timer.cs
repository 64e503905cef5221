using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The level's countdown on the HUD. Set to the level's time (stopped) at every level start, run from
/// the start trigger, stopped at the altar; when it runs out every enemy rages, once per run.
/// </summary>
public sealed class Timer : Component
{
    public float EvaluateTime = 140f;
    public Text timerText = null!;
    public bool timerIsRunning;
    public IRageTarget enemyController = null!;
    // The red, pulsing 00:00 and the banner that say the enemies rage; set by its installer.
    public RageAlarm? rageAlarm;
    private float timeRemaining = 10f;

    // "mm:ss" is rewritten every running frame; the characters go through this buffer so the
    // countdown never builds a string.
    private readonly char[] _display = new char[TimerDisplay.MaxLength];

    public float TimeRemaining => timeRemaining;

    public void InitTimer(float evaluate)
    {
        EvaluateTime = evaluate;
        timerIsRunning = false;
        timeRemaining = evaluate;
        rageAlarm?.Clear();
        UpdateText();
    }

    public void StartTimer() => timerIsRunning = true;

    public void TimerStop() => timerIsRunning = false;

    // Also while stopped: before the start trigger it is more time for the level; after expiry it
    // stays unused, since nothing restarts the countdown. The display catches up on the next running frame.
    public void AddTime(float additionalTime) => timeRemaining += additionalTime;

    // Expiry shows on the frame after the one that took the time to zero or below.
    protected override void OnUpdate()
    {
        if (!timerIsRunning)
            return;
        if (timeRemaining > 0f)
        {
            timeRemaining -= World.Time.DeltaTime;
        }
        else
        {
            timeRemaining = 0f;
            timerIsRunning = false;
            enemyController.RageModActivate();
            rageAlarm?.Raise();
        }
        UpdateText();
    }

    // The frame that takes the time below zero shows 00:00, not a negative "-01:-01"; the expiry
    // itself still waits for the next frame.
    private void UpdateText()
    {
        int length = TimerDisplay.Write(Math.Max(timeRemaining, 0f), _display);
        timerText.SetChars(_display.AsSpan(0, length));
    }
}
