using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>How one kind of enemy is drawn: its standing and walking animations, and the chase mark.</summary>
public sealed record EnemyLook(AnimationClip Idle, AnimationClip Walk, Sprite ChaseMark)
{
    public const string ChaseMarkSprite = "icon.alert";

    /// <summary>The family's "NAME.idle" and "NAME.walk" animations.</summary>
    public static EnemyLook Of(SpriteAtlas atlas, string family)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        return new EnemyLook(atlas.Clip(family + ".idle"), atlas.Clip(family + ".walk"), atlas[ChaseMarkSprite]);
    }
}
