using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Sells abilities for the wallet's coins. Each level launch draws a fresh offer of different
/// abilities from the catalogue (a restart or game over keeps it); a store fixture in the level
/// opens the panel over play, which goes on (the countdown, the enemies, and the player's own keys
/// a second after the stall stopped them). The close button, Back, walking off the stall, a new
/// placing of the player and an end panel shut it.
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
    // The stall the open store was opened from; none when opened by other means.
    private Vec2? _stall;

    // Past this distance from the stall's centre the player has walked off it.
    private const float StallReach = 0.5f;

    public bool IsOpen => storePanel.ActiveSelf;

    // An ability given while the store is open (the tutorial's gift) shows on its tile at once.
    protected override void OnCreate() => abilitySystem.OnAdd += RefreshOpen;

    protected override void OnDestroy() => abilitySystem.OnAdd -= RefreshOpen;

    private void RefreshOpen(AbilityBase added)
    {
        if (IsOpen)
            UpdateStoreItems();
    }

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

    /// <summary>Shows the panel over play, which goes on; the details stay hidden until a tile is chosen.</summary>
    public void OpenStore()
    {
        UpdateStoreItems();
        shopItemUIDescription.Entity.SetActive(false);
        storePanel.SetActive(true);
        _stall = null;
    }

    /// <summary>Opens the store for a player standing on the stall at <paramref name="stall"/>; leaving it shuts the store.</summary>
    public void OpenStoreAt(Vec2 stall)
    {
        OpenStore();
        _stall = stall;
    }

    /// <summary>
    /// The close button (and Back): the panel goes. A player the stall still holds may move a second
    /// later; one already free keeps walking, and no late hold of this close unlocks a later stop early.
    /// </summary>
    public void CloseStore()
    {
        Shut();
        if (playerController is { IsAlive: true } player && !player.IsMovable)
            player.StartMovement();
    }

    private void Shut()
    {
        storePanel.SetActive(false);
        _stall = null;
    }

    /// <summary>Chooses tile <paramref name="index"/> of the offer as pressing it does, and lands the focus on what Enter should press next.</summary>
    public void ChooseTile(int index)
    {
        if (index < 0 || index >= storeItemsList.Count || !storeItemsList[index].IsAlive)
            return;
        StoreItem item = storeItemsList[index];
        item.OnClick();
        if (!shopItemUIDescription.buyButton.IsInteractable && EventSystem.Current(World) is { } events)
            events.SetFocus(item.Button, true);
    }

    protected override void OnUpdate()
    {
        if (IsOpen && MustShut())
            CloseStore();
    }

    // The stall's panel belongs to the player standing on it.
    private bool MustShut()
    {
        if (playerController is not { IsAlive: true } player)
            return true;
        if (_stall is { } stall && Vec2.Distance(player.Entity.Position2D, stall) > StallReach)
            return true;
        GameManager manager = player.gameManager;
        return IsShown(manager.gameOverManager) || IsShown(manager.victoryManager);
    }

    private static bool IsShown(Component? panel) => panel is { IsAlive: true } && panel.Entity.ActiveInHierarchy;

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
        {
            item.UpdateState(coinManager.CoinAllCount);
            item.ShowOwned(Owned(item.ability));
        }
    }

    /// <summary>How many uses of this ability the player owns now.</summary>
    public int Owned(AbilityBase ability)
    {
        int count = 0;
        foreach (AbilityBase owned in abilitySystem.activeAbilities)
        {
            if (owned == ability)
                count++;
        }
        return count;
    }

    // A player placed anew (a restart, a new level, a new player) stands on the spawn, off any stall.
    void ILevelListener.PlayerInitiated(GameManager gameManager, PlayerController player, Level level)
    {
        playerController = player;
        Shut();
    }

    void ILevelListener.NextLevelLaunched(GameManager gameManager) => InitStore();
}
