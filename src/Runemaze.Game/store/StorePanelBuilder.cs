/*
 * Builds the store's user interface in code and wires it to the wallet and the ability system.
 * Build makes the root and the frame, then fills the frame, with BuildDetails supplying the
 * details box. The Store component comes after them because it is handed the panel, the details
 * and the tile row, and only then can the buy and close buttons be tied to it. No tile is made
 * during Build: the store receives TileTemplate's recipe instead. Offsets are fixed numbers
 * measured from frame or box edges, so moving one piece means checking its neighbours.
 */
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

// The store panel: the maze dimmed behind a frame in the middle of the canvas with a title, the
// wallet's balance, a row of offer tiles, the details of the chosen ability with its buy button, a
// line of controls and the close button. It starts hidden; the store shows it.
internal sealed class StorePanelBuilder(SpriteAtlas atlas)
{
    public const string Title = "Store";
    public const string Buy = "Buy";
    public const string Close = "Close";
    public const string Hint = "Pick an ability to read about it.";
    // The moves walk the player under the open store; these keys are its own.
    public const string Controls = "1-3 or Tab choose  Enter/A press  Esc/B close";
    public const string PriceLabel = "Price:";

    // As tall as the band the HUD leaves free (the ability bar stays in sight under it).
    private static readonly Vec2 FrameSize = new(880f, PanelStyle.AreaHeight);
    private static readonly Vec2 TileSize = new(180f, 150f);
    /// <summary>
    /// Centre to centre, so 180-wide tiles stand 20 apart. Four tiles reach 390 either side of the
    /// centre and fit the frame's half width of 440; five would reach 490 and stick out.
    /// </summary>
    internal const float TilePitch = 200f;
    private static readonly Vec2 Middle = new(0.5f);
    private static readonly Vec2 TopLeft = new(0f, 1f);
    private static readonly Rgba TitleColour = new(1f, 0.86f, 0.45f);
    private static readonly Rgba Backdrop = new(0.03f, 0.02f, 0.05f, 0.6f);
    private static readonly Rgba Quiet = new(0.75f, 0.72f, 0.8f);

    /// <summary>
    /// Looked up once, when the builder is constructed, and shared by the pieces that show them.
    /// </summary>
    private readonly Sprite _frame = atlas["ui.panel"];
    private readonly Sprite _coin = atlas["icon.coin"];
    private readonly SelectableLooks _looks = PanelButton.Looks(atlas);

    /// <summary>The store on its own entity (it keeps working while its panel is hidden), with the panel under the canvas.</summary>
    public StorePanel Build(Entity canvas, CoinManager wallet, AbilitySystem system)
    {
        World world = canvas.World;
        Entity root = world.CreateEntity("Store panel", canvas);
        root.AddComponent<UiRectangle>().StretchToParent();
        root.AddComponent<Image>().color = Backdrop;
        root.AddComponent<Panel>().modal = true;
        // The same order that StoreBackKey and StoreKeys pass when they take a press, so drawing
        // and input rank the store alike.
        ScreenLayers.Layer(root, ScreenOrder.Store);

        Entity frame = Child(root, "Frame");
        frame.AddComponent<UiRectangle>().Place(Middle, Middle, PanelStyle.AreaCentre, FrameSize);
        Sliced(frame.AddComponent<Image>(), _frame);

        PanelText.Add(frame, "Title", Title, TitleColour, 3).Rectangle.Place(new Vec2(0.5f, 1f), Middle, new Vec2(0f, -36f), new Vec2(FrameSize.X - 48f, 40f));
        Text balance = PanelText.Add(frame, "Balance", "", Rgba.White, 2);
        balance.Rectangle.Place(new Vec2(0.5f, 1f), Middle, new Vec2(0f, -74f), new Vec2(FrameSize.X - 48f, 28f));
        frame.AddComponent(new StoreBalanceLine { text = balance, coinManager = wallet });

        // The row spans 111 to 261 below the frame's top, and the details start at 270, so a
        // taller tile needs the details moved too.
        Entity tiles = Child(frame, "Tiles");
        tiles.AddComponent<UiRectangle>().Place(new Vec2(0.5f, 1f), Middle, new Vec2(0f, -186f), new Vec2(TilePitch * 3f, TileSize.Y));

        // Made before the details, which have to cover it: the hint spans 330 to 370 below the
        // frame's top, inside the details' 270 to 454.
        Text hint = PanelText.Add(frame, "Hint", Hint, Quiet, 2);
        hint.Rectangle.Place(new Vec2(0.5f, 1f), Middle, new Vec2(0f, -350f), new Vec2(FrameSize.X - 48f, 40f));
        ShopItemUIDescription details = BuildDetails(frame);

        // Runs from 28 to 608 across the 880-wide frame, which stops it short of the close
        // button's left edge at 636.
        PanelText.Add(frame, "Controls", Controls, Quiet, 2).Rectangle.Place(Vec2.Zero, Vec2.Zero, new Vec2(28f, 28f), new Vec2(FrameSize.X - 300f, 56f));
        // The button's top is 88 above the frame's bottom and the details end 454 below its top,
        // so the frame must be at least 542 tall to keep them apart.
        Button close = AddButton(frame, "Close", Close, new Vec2(1f, 0f), new Vec2(-24f, 24f), new Vec2(220f, 64f));

        // Created without a parent, so switching the panel off leaves this entity active.
        Entity storeEntity = world.CreateEntity("Store");
        Store store = storeEntity.AddComponent(new Store
        {
            storePanel = root,
            shopItemUIDescription = details,
            coinManager = wallet,
            abilitySystem = system,
            storeItemPref = TileTemplate(),
            content = tiles,
        });
        // The store and its details refer to each other. The details exist first, so their half of
        // the link is filled in here, before a press can reach BuyItem.
        details.store = store;
        details.buyButton.onClick.AddAuthoredListener(details.BuyItem);
        close.onClick.AddAuthoredListener(store.CloseStore);
        // Hidden separately from the panel, so that showing the panel does not also bring up a
        // details box whose texts are still blank.
        details.Entity.SetActive(false);
        root.SetActive(false);
        return new StorePanel(store, root, details, close, balance, hint);
    }

    /// <summary>Where tile i of n sits in the row, from the row's centre.</summary>
    public static Vec2 TilePosition(int i, int n) => new((i - (n - 1) / 2f) * TilePitch, 0f);

    private ShopItemUIDescription BuildDetails(Entity frame)
    {
        Entity area = Child(frame, "Details");
        // The box is 832 wide and the buy button takes 612 to 812, so the texts must end before
        // 612; the refusal line, the longest reach, ends at 606.
        area.AddComponent<UiRectangle>().Place(new Vec2(0.5f, 1f), new Vec2(0.5f, 1f), new Vec2(0f, -270f), new Vec2(FrameSize.X - 48f, 184f));
        // A solid back hides the hint line whenever the details show.
        Sliced(area.AddComponent<Image>(), _frame);

        Image icon = Child(area, "Icon").AddComponent<Image>();
        icon.Rectangle.Place(TopLeft, TopLeft, new Vec2(20f, -20f), new Vec2(96f, 96f));
        icon.raycastTarget = false;
        Text name = PanelText.Add(area, "Name", "", TitleColour, 3);
        Left(name, new Vec2(140f, -18f), new Vec2(440f, 34f));
        Text description = PanelText.Add(area, "Description", "", Rgba.White, 2);
        Left(description, new Vec2(140f, -58f), new Vec2(460f, 64f));
        // Keeps a short description directly under the name. The box ends at 122, just above the
        // facts line at 124.
        description.verticalAlignment = TextVerticalAlign.Top;
        Text facts = PanelText.Add(area, "Facts", "", Quiet, 2);
        Left(facts, new Vec2(140f, -124f), new Vec2(460f, 26f));
        Left(PanelText.Add(area, "PriceLabel", PriceLabel, Rgba.White, 2), new Vec2(140f, -152f), new Vec2(90f, 26f));
        Text cost = PanelText.Add(area, "Price", "", StorePrice.Affordable, 2);
        Left(cost, new Vec2(222f, -152f), new Vec2(68f, 26f));
        // Right-aligned, so the price of any length ends at its coin.
        cost.alignment = TextAlign.Right;
        Image coin = Child(area, "PriceCoin").AddComponent<Image>();
        coin.Rectangle.Place(TopLeft, TopLeft, new Vec2(296f, -150f), new Vec2(28f, 28f));
        coin.sprite = _coin;
        coin.raycastTarget = false;
        Text refusal = PanelText.Add(area, "Refusal", "", StorePrice.Warning, 2);
        Left(refusal, new Vec2(336f, -152f), new Vec2(270f, 26f));

        Button buy = AddButton(area, "Buy", Buy, new Vec2(1f, 0.5f), new Vec2(-20f, 0f), new Vec2(200f, 72f));
        return area.AddComponent(new ShopItemUIDescription
        {
            icon = icon,
            itemNameText = name,
            itemDescriptionText = description,
            factsText = facts,
            costText = cost,
            refusalText = refusal,
            buyButton = buy,
        });
    }

    /// <summary>
    /// Returns a recipe that runs for each tile stamped from it. A stamped tile has no ability yet:
    /// that must be set before StoreItem.Initialize, which reads the ability's sprite and name.
    /// </summary>
    private Template<StoreItem> TileTemplate()
    {
        // Local copies let the template's closure hold just these two values and not the whole
        // builder.
        SelectableLooks looks = _looks;
        Sprite coin = _coin;
        return new Template<StoreItem>("Store tile", root =>
        {
            // Only the size is set, as the place in the row depends on how many tiles there are;
            // TilePosition works it out.
            root.AddComponent<UiRectangle>().sizeDelta = TileSize;
            Image back = root.AddComponent<Image>();
            Sliced(back, looks.normal.sprite!);
            Button button = root.AddComponent<Button>();
            button.targetGraphic = back;
            button.looks = looks;

            Image icon = Child(root, "Icon").AddComponent<Image>();
            icon.Rectangle.Place(new Vec2(0.5f, 1f), new Vec2(0.5f, 1f), new Vec2(0f, -14f), new Vec2(64f, 64f));
            // Pointer presses pass the icon by and land on the tile's back, the button's target
            // graphic.
            icon.raycastTarget = false;
            Text name = PanelText.Add(root, "Name", "", Rgba.White, 2);
            name.Rectangle.Place(new Vec2(0.5f, 1f), Middle, new Vec2(0f, -96f), new Vec2(TileSize.X - 12f, 24f));
            // The name has room for one line, 84 to 108 below the tile's top; a wrapped second
            // line would run into the bottom row, which starts at 116.
            name.wordWrap = false;
            // The bottom row: how many the player owns on the left, the price and its coin on the right.
            Text owned = PanelText.Add(root, "Owned", "", Quiet, 2);
            owned.Rectangle.Place(Vec2.Zero, Middle, new Vec2(52f, 22f), new Vec2(88f, 24f));
            owned.alignment = TextAlign.Left;
            owned.wordWrap = false;
            Text cost = PanelText.Add(root, "Price", "", StorePrice.Affordable, 2);
            cost.Rectangle.Place(new Vec2(1f, 0f), Middle, new Vec2(-74f, 22f), new Vec2(60f, 24f));
            cost.alignment = TextAlign.Right;
            Image coinIcon = Child(root, "PriceCoin").AddComponent<Image>();
            coinIcon.Rectangle.Place(new Vec2(1f, 0f), Middle, new Vec2(-24f, 22f), new Vec2(24f, 24f));
            coinIcon.sprite = coin;
            coinIcon.raycastTarget = false;

            // Handing over the icon here spares Initialize its search for the first Image, since
            // the tile carries several.
            StoreItem item = root.AddComponent(new StoreItem { costText = cost, image = icon, nameText = name, ownedText = owned });
            button.onClick.AddAuthoredListener(item.OnClick);
            return item;
        });
    }

    /// <summary>
    /// The anchor is also the pivot, so the position is the inset of that same corner or edge:
    /// anchor (1, 0) with (-24, 24) puts the bottom right corner 24 in from both sides.
    /// </summary>
    private Button AddButton(Entity parent, string name, string label, Vec2 anchor, Vec2 position, Vec2 size)
    {
        Entity entity = Child(parent, name);
        entity.AddComponent<UiRectangle>().Place(anchor, anchor, position, size);
        Image image = entity.AddComponent<Image>();
        Sliced(image, _looks.normal.sprite!);
        Button button = entity.AddComponent<Button>();
        button.targetGraphic = image;
        button.looks = _looks;
        PanelText.Add(entity, "Label", label, Rgba.White, 2).Rectangle.StretchToParent();
        return button;
    }

    /// <summary>
    /// Offsets run from the parent's top left corner, with y negative going down. It also sets the
    /// alignment, so a caller wanting another one, as the details' price does, must set it
    /// afterwards.
    /// </summary>
    private static void Left(Text text, Vec2 position, Vec2 size)
    {
        text.Rectangle.Place(TopLeft, TopLeft, position, size);
        text.alignment = TextAlign.Left;
    }

    /// <summary>
    /// The 8-wide border keeps its size while the middle stretches, so a sprite can fill boxes of
    /// different sizes without distorting its corners.
    /// </summary>
    private static void Sliced(Image image, Sprite sprite)
    {
        image.sprite = sprite;
        image.sliceBorder = SliceBorder.All(8);
    }

    private static Entity Child(Entity parent, string name) => parent.World.CreateEntity(name, parent);
}
