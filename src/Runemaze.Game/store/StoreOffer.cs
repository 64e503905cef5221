namespace Runemaze.Game;

// An offer never repeats any of its last three picks, so a catalogue of three different abilities
// or fewer runs dry after that many tiles: drawing more would never end. The offer then shows what
// can be shown and says so once in the log.
internal static class StoreOffer
{
    public static int TileCount(Store store)
    {
        int wanted = Math.Max(store.initialItemCount, 0);
        int distinct = store.abilityList.Distinct().Count();
        int possible = distinct > Store.RepeatWindow ? wanted : Math.Min(wanted, distinct);
        if (possible < wanted)
            store.World.Log.Write($"Store: the catalogue holds {distinct} different abilities, so the offer shows {possible} of {wanted} tiles.");
        return possible;
    }
}
