using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>One tile of the store's offer: the ability's icon and price; pressing it opens the details.</summary>
public sealed class StoreItem : Component
{
    public AbilityBase ability = null!;
    public readonly EventHook<AbilityBase> onClick = new();
    public Text costText = null!;
    public Image? image;
    public Text? nameText;
    // How many of this ability the player owns already; blank for none.
    public Text? ownedText;
    private Button? button;

    public Button? Button => button;

    public void Initialize()
    {
        image ??= GetComponentInChildren<Image>();
        button = GetComponent<Button>();
        if (image is not null)
            image.sprite = ability.abilitySprite;
        if (nameText is not null)
            nameText.text = ability.abilityName;
    }

    public void UpdateState(int coinCount)
    {
        costText.text = StorePrice.Text(ability.cost);
        // Stored on the ability itself, where the detail panel reads it for the buy button; a
        // balance equal to the price is enough.
        ability.canBuy = coinCount >= ability.cost;
        costText.color = StorePrice.Colour(ability.canBuy);
    }

    public void ShowOwned(int count)
    {
        if (ownedText is not null)
            ownedText.text = OwnedLine(count);
    }

    public static string OwnedLine(int count) => count > 0 ? "Owned " + count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";

    public void OnClick() => onClick.Invoke(ability);
}
