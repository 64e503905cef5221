namespace Runemaze.Game;

// The game's frame update order. Whatever decides where to go (input, the player controller,
// enemy brains, the built-in player) runs at the default order 0; the movers they steer run after
// all of them, so a wish moves its walker in the frame it is made; the camera follows last, onto
// where the walkers now stand.
internal static class UpdateOrders
{
    public const int Movement = 100;
    public const int Camera = 200;
}
