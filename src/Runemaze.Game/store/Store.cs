using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Sells abilities for the wallet's coins. Each level launch draws a fresh offer of different
/// abilities from the catalogue (a restart or game over keeps it); a store fixture in the level
/// opens the panel, which pauses play until its close button.
/// </summary>
public sealed class Store : Component, ILevelListener
{
    public const string BuyEvent = "Level_ShopBuyItem";
    public const string LevelIndexParam = "LevelIndex";
    public const string ItemNameParam = "ItemName";
    public const int RepeatWindow = 3;

    public Entity storePanel = null!;
    public ShopItemUIDescription shopItemUIDescription = null!;
    public CoinManager coinManager = null!;
    public AbilitySystem abilitySystem = null!;
    public List<AbilityBase> abilityList = [];
    public Template<StoreItem> storeItemPref = null!;
    public readonly List<StoreItem> storeItemsList = [];
    public Entity content = null!;
    public int initialItemCount = 3;
    private readonly List<AbilityBase> dontRepeatList = [];
    public PlayerController? playerController;

    public bool IsOpen => storePanel.ActiveSelf;

    /// <summary>A fresh offer; any tiles of the last one go.</summary>
    public void InitStore()
    {
        foreach (StoreItem item in storeItemsList)
            item.Entity.Destroy();
        storeItemsList.Clear();
        dontRepeatList.Clear();
        int tiles = StoreOffer.TileCount(this);
        for (int i = 0; i < tiles; i++)
        {
            AbilityBase pick = abilityList[World.Random.Range(0, abilityList.Count)];
            if (dontRepeatList.Count > 0 && dontRepeatList.Contains(pick))
            {
                i--;
                continue;
            }
            dontRepeatList.Insert(0, pick);
            if (dontRepeatList.Count > RepeatWindow)
                dontRepeatList.RemoveAt(RepeatWindow);
            StoreItem item = World.Clone(storeItemPref, content);
            item.ability = pick;
            item.Initialize();
            item.onClick.AddListener(OpenItemInfo);
            storeItemsList.Add(item);
        }
        for (int k = 0; k < storeItemsList.Count; k++)
        {
            if (storeItemsList[k].GetComponent<UiRectangle>() is { } rect)
                rect.anchoredPosition = StorePanelBuilder.TilePosition(k, storeItemsList.Count);
        }
        UpdateStoreItems();
    }

    /// <summary>Shows the panel and pauses play; the details stay hidden until a tile is pressed.</summary>
    public void OpenStore()
    {
        UpdateStoreItems();
        shopItemUIDescription.Entity.SetActive(false);
        storePanel.SetActive(true);
        World.Time.TimeScale = 0f;
    }

    /// <summary>The close button: play goes on, and the player may move again a second later.</summary>
    public void CloseStore()
    {
        World.Time.TimeScale = 1f;
        storePanel.SetActive(false);
        playerController?.StartMovement();
    }

    public void OpenItemInfo(AbilityBase ability)
    {
        UpdateStoreItems();
        shopItemUIDescription.SetupPanel(ability);
        shopItemUIDescription.Entity.SetActive(true);
        // A keyboard or pad player lands on the buy button, so Enter buys what was just read.
        Button buy = shopItemUIDescription.buyButton;
        if (buy.IsInteractable && EventSystem.Current(World) is { } events)
            events.SetFocus(buy, events.FocusVisible);
    }

    // The balance is not checked again here: the buy button is enabled only while it covers the price.
    public void BuyItem(AbilityBase ability)
    {
        ArgumentNullException.ThrowIfNull(ability);
        int levelIndex = playerController?.gameManager.CurrentLevel.levelIndex ?? 0;
        World.Analytics.ReportEvent(BuyEvent, AnalyticsParam.Int(LevelIndexParam, levelIndex), AnalyticsParam.Text(ItemNameParam, ability.abilityName));
        abilitySystem.AddAbility(ability);
        coinManager.Spend(ability.cost);
        UpdateStoreItems();
    }

    public void UpdateStoreItems()
    {
        foreach (StoreItem item in storeItemsList)
            item.UpdateState(coinManager.CoinAllCount);
    }

    void ILevelListener.PlayerInitiated(GameManager gameManager, PlayerController player, Level level) => playerController = player;

    void ILevelListener.NextLevelLaunched(GameManager gameManager) => InitStore();
}
