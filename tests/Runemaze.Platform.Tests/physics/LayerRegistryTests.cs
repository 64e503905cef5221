/*
 * Checks that LayerRegistry maps names and layer numbers both ways and refuses entries that would
 * make the mapping ambiguous or leave the range.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public sealed class LayerRegistryTests
{
    [Fact]
    public void Registered_names_are_found_either_way_and_unknown_ones_are_not()
    {
        var names = new LayerRegistry();
        Assert.Equal(8, names.Add("Mover", 8));

        // Look-up ignores case, while NameOf returns the spelling that was registered.
        Assert.Equal(8, names.FromName("mover"));
        Assert.Equal("Mover", names.NameOf(8));
        Assert.Equal(LayerRegistry.Default, names.FromName("Default"));
        Assert.Equal(-1, names.FromName("Nothing"));
        // A layer without a name yields its number as text, even 40, which Add would refuse.
        Assert.Equal("9", names.NameOf(9));
        Assert.Equal("40", names.NameOf(40));
    }

    /// <summary>
    /// In turn: a name already taken, a layer already named, two layers out of range and a blank
    /// name. ThrowsAny also accepts exceptions derived from ArgumentException.
    /// </summary>
    [Theory]
    [InlineData("Mover", 9)]
    [InlineData("Other", 8)]
    [InlineData("Far", 32)]
    [InlineData("Below", -1)]
    [InlineData(" ", 3)]
    public void A_second_name_for_a_layer_or_a_layer_out_of_range_is_refused(string name, int layer)
    {
        var names = new LayerRegistry();
        names.Add("Mover", 8);

        Assert.ThrowsAny<ArgumentException>(() => names.Add(name, layer));
    }
}
