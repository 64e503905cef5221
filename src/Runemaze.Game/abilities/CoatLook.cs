using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// While a coat is worn the player is drawn see-through, so the player can tell the enemies have lost
/// sight of them; the player's own tint comes back when the last coat ends or a level starts.
/// </summary>
public sealed class CoatLook : Component
{
    public const float HiddenAlpha = 0.45f;

    public required GameManager gameManager;
    public required AbilitySystem abilitySystem;
    private SpriteRenderer? _renderer;
    private Rgba _ownColour;
    private bool _hidden;

    protected override void OnUpdate()
    {
        SpriteRenderer? renderer = gameManager.CurrentPlayerController is { } player && player.Exists()
            ? player.GetComponent<SpriteRenderer>()
            : null;
        if (renderer != _renderer)
        {
            Restore();
            _renderer = renderer;
        }
        bool hide = _renderer.Exists() && abilitySystem.IsRunning<InvisibleCoatAbility>();
        if (hide && !_hidden)
        {
            _ownColour = _renderer!.color;
            _renderer.color = _ownColour with { A = _ownColour.A * HiddenAlpha };
            _hidden = true;
        }
        else if (!hide)
        {
            Restore();
        }
    }

    private void Restore()
    {
        if (_hidden && _renderer.Exists())
            _renderer.color = _ownColour;
        _hidden = false;
    }
}
