using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The store's detail panel: icon, name, description and price of one ability, and the buy button,
/// enabled only while the balance covers the price; otherwise the price turns to the warning colour
/// and a line says why.
/// </summary>
public sealed class ShopItemUIDescription : Component
{
    private AbilityBase? currAbilityBase;
    public Image icon = null!;
    public Text itemNameText = null!;
    public Text itemDescriptionText = null!;
    public Text costText = null!;
    public Text? factsText;
    public Text? refusalText;
    public Button buyButton = null!;
    public Store store = null!;

    public AbilityBase? Shown => currAbilityBase;

    public void SetupPanel(AbilityBase ability)
    {
        ArgumentNullException.ThrowIfNull(ability);
        currAbilityBase = ability;
        icon.sprite = ability.abilitySprite;
        itemNameText.text = ability.abilityName;
        itemDescriptionText.text = ability.abilityDescription;
        if (factsText is not null)
            factsText.text = AbilityFacts.Line(ability);
        costText.text = StorePrice.Text(ability.cost);
        costText.color = StorePrice.Colour(ability.canBuy);
        if (refusalText is not null)
            refusalText.text = ability.canBuy ? "" : StorePrice.TooDear;
        buyButton.interactable = ability.canBuy;
    }

    public void BuyItem()
    {
        if (currAbilityBase is null)
            return;
        store.BuyItem(currAbilityBase);
        SetupPanel(currAbilityBase);
    }
}
