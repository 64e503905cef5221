/*
 * Lets tests read the order of lifecycle hooks from a list of "label.hook" entries. Several
 * recorders can share one Journal, which puts their hooks in a single sequence, and the optional
 * callbacks let a test act from inside a hook.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
internal sealed class HookRecorder : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    public Action<HookRecorder>? OnCreateDo { get; set; }

    public Action<HookRecorder>? OnStartDo { get; set; }

    public Action<HookRecorder>? OnUpdateDo { get; set; }

    public Action<HookRecorder>? OnDestroyDo { get; set; }

    private void Note(string hook) => Journal.Add($"{Label}.{hook}");

    protected internal override void OnCreate()
    {
        // The entry is written before the callback runs, so it stands ahead of whatever the
        // callback causes and remains even if the callback throws.
        Note("create");
        OnCreateDo?.Invoke(this);
    }

    protected internal override void OnEnable() => Note("enable");

    protected internal override void OnStart()
    {
        Note("start");
        OnStartDo?.Invoke(this);
    }

    protected internal override void OnUpdate()
    {
        Note("update");
        OnUpdateDo?.Invoke(this);
    }

    protected internal override void OnDisable() => Note("disable");

    protected internal override void OnDestroy()
    {
        Note("destroy");
        OnDestroyDo?.Invoke(this);
    }
}
