/*
 * Tells which field of a LevelValue holds the property's value.
 */
namespace Runemaze.Game.Content;

public enum LevelValueKind
{
    Bool,
    Int,
    Float,
    Text,
    ObjectRef,
}
