using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

/// <summary>Writes "self<-other" for every trigger entry its entity receives.</summary>
internal sealed class ContactJournal : Component
{
    public List<string> Journal { get; set; } = [];

    public Action<Collider>? OnEnterDo { get; set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Journal.Add($"{Name}<-{other.Name}");
        OnEnterDo?.Invoke(other);
    }
}
