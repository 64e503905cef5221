namespace Runemaze.Game;

// The game's frame update order. Whatever decides where to go (input, the player controller,
// enemy brains, the built-in player) runs at the default order 0; the movers they steer run after
// all of them, so a wish moves its walker in the frame it is made; the records read the walkers' places; the camera follows last, onto
// where the walkers now stand.
internal static class UpdateOrders
{
    public const int Movement = 100;
    // The records sample where the walkers now stand, and the ghost stands where the player stood at the same level time.
    public const int Records = 150;
    public const int Camera = 200;
}
