/*
 * Covers what packs and shop rows give the player, what a preview takes back, and how a collection
 * lists its contents. Tests launch the game in isolation, most of them open the menus, and then
 * act through the shop, promo or pack screens. Results are read from the static GameData and from
 * the texts on screen, so a test relies on starting with vehicle 0 selected.
 */
using Brantox.Core;
using Brantox.Dev;
using Brantox.Economy;
using Brantox.Engine.Input;
using Brantox.UI;

namespace Brantox.Tests.Economy;

public sealed class PackScreenTests
{
    private const string Rocket = "zkbrantox.pack.rocket";

    /// <summary>
    /// A grant that cannot be saved must leave no trace in the game; once the folder is back, the
    /// same call equips the car, the costume and the parts.
    /// </summary>
    [Fact]
    public void AShopPackEquipsEverythingInItButOnlyWhenItCouldBeSaved() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            game.OpenMenus();
            PackData pack = PackDatabase.instance.GetData(Rocket)!;
            IAPShopScreen.Open();
            IAPShopScreen shop = UIScreenManager.Get<IAPShopScreen>();
            // The player's own folder, standing in for a disk that refuses the save.
            string folder = GameData.GetSaveGamePath();
            // Writes the profile out before its folder is moved, so that the move does not compete
            // with a save.
            GameData.Save(sync: true);
            Directory.Move(folder, folder + ".away");
            // A plain file with the folder's name makes writes inside that path fail, on any
            // platform and without touching permissions.
            File.WriteAllText(folder, "in the way");

            shop.ApplyProduct(Rocket);
            shop.ApplyProduct("zkbrantox.coins.1");
            Assert.Equal(0, GameData.CurrentVehicle.index);
            // Flying coins would tell the player of a reward that was not kept, so none may
            // appear.
            Assert.Empty(CoinBlinger.instance.GetComponentsInChildren<BlingCoin>());

            // The file has to go first, because Directory.Move cannot move onto an existing path.
            File.Delete(folder);
            Directory.Move(folder + ".away", folder);
            shop.ApplyProduct(Rocket);
            Assert.Equal(
                (pack.vehicleId, pack.costumeId),
                (GameData.CurrentVehicle.index, GameData.CurrentCostume.index)
            );
            // Both sides are sorted since only the set of parts matters, not the slot order.
            Assert.Equal(pack.PartIndices.Order(), GameData.CurrentVehicle.equippedPartIndices.Values.Order());
        });

    [Fact]
    public void ARowThatNoVideoPaidForShowsNothing() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            game.OpenMenus();
            IAPShopScreen.Open();
            IAPShopScreen shop = UIScreenManager.Get<IAPShopScreen>();
            // With payment type NONE neither the pack nor the coins may be applied, although the
            // folder can be written this time.
            ShopItemDataSet.instance.GetItem(Rocket)!.paymentType = ShopItemDataSet.ShopItemData.PaymentType.NONE;
            ShopItemDataSet.instance.GetItem("zkbrantox.coins.1")!.paymentType = ShopItemDataSet
                .ShopItemData
                .PaymentType
                .NONE;
            int coins = GameData.Currency.coins;

            shop.ApplyProduct(Rocket);
            shop.ApplyProduct("zkbrantox.coins.1");
            Assert.Equal((0, coins), (GameData.CurrentVehicle.index, GameData.Currency.coins));
            Assert.Empty(CoinBlinger.instance.GetComponentsInChildren<BlingCoin>());
        });

    [Fact]
    public void AShopRowNamingAPackThatIsNotThereGrantsNothing() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            game.OpenMenus();
            const ShopItemDataSet.ShopItemData.ConsumableType pack = ShopItemDataSet.ShopItemData.ConsumableType.PACK;

            // An unknown pack id has to come back as false, not as an exception or a claimed
            // success.
            Assert.False(GameData.ApplyConsumableShopItem(pack, "zkbrantox.pack.gone", 1));
        });

    [Fact]
    public void LeavingAPreviewPutsBackWhateverIsNotThePlayers() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            Player player = game.OpenMenus();
            PackData pack = PackDatabase.instance.GetData(0);
            VehicleSerializedData car = GameData.GetVehicle(pack.vehicleId);
            // A copy is needed because the preview swaps parts in the car's own dictionary; a
            // plain reference would change along with it.
            Dictionary<PartType, int> chosen = new(car.equippedPartIndices);
            // Costume 3 is owned and worn, which makes it the one to return to after both
            // previews.
            GameData.GetCostume(3).unlocked = true;
            GameData.SetCostume(3);

            Preview();
            // The player owns neither the car nor its parts yet, so leaving restores vehicle 0 and
            // the car's earlier parts.
            Assert.Equal((0, 3), (GameData.CurrentVehicle.index, GameData.CurrentCostume.index));
            Assert.Equal(chosen, car.equippedPartIndices);

            GameData.UnlockVehicle(car.index);
            // One statement unlocks the pack's antenna and enters it in the expected parts. After
            // the second preview the now owned car and antenna stay, while the costume and the
            // other parts go back.
            GameData.GetPart(chosen[PartType.ANTENNA] = pack.antennaId).unlocked = true;
            Preview();
            Assert.Equal((car.index, 3), (GameData.CurrentVehicle.index, GameData.CurrentCostume.index));
            Assert.Equal(chosen, car.equippedPartIndices);

            // Opens the promo for pack 0, checks that car and costume are put on whether owned or
            // not, and leaves by the Back button, which triggers the restoring.
            void Preview()
            {
                PackPromoScreen.Preview(0);
                game.Host.RunFor(1f);
                player.Expect("PackTitleText", pack.name);
                Assert.Equal(
                    (car.index, pack.costumeId),
                    (GameData.CurrentVehicle.index, GameData.CurrentCostume.index)
                );
                player.ClickWhenReady("TopLeftLayout/Back");
                player.UntilGone("PackTitleText");
            }
        });

    [Fact]
    public void ACollectionListsItsItemsAndSaysWhenAllAreOwned() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            Player player = game.OpenMenus();
            const string ranch = "zkbrantox.collection.ranch";
            AllPacksScreen.instance!.GoToPack(ranch);
            player.Expect("Tab/Name[1]", "Sand Flea");
            player.Expect("Tab/Name[4]", "Road Crosser");
            player.ExpectAbsent("TransactionStatus");
            player.Press(Key.Escape);
            player.ExpectAbsent("Tab");

            // Grants the whole collection; the status line that was absent before must now show.
            GameData.ApplyNonConsumable(ranch);
            AllPacksScreen.instance.GoToPack(ranch);
            player.Expect("TransactionStatus");
            // The unknown id is dropped and the repeated van is listed once, so three entries
            // shrink to one.
            Assert.Single(PackScreen.CreatePackContentList(["vehicle.van", "nonsense", "vehicle.van"]));
        });

    [Fact]
    public void TheContentsScreenShowsAPackBeforeItWasEverOpened() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            Player player = game.OpenMenus();
            // The screen has not been opened, so its object is inactive and an ordinary search
            // would pass it by.
            PackScreen contents = AllPacksScreen.instance!.Owner.Parent!.GetComponentInChildren<PackScreen>(
                includeInactive: true
            )!;

            // Contents are set while the object is still inactive, so Show may not depend on the
            // screen having been active before.
            contents.Show("zkbrantox.collection.ranch");
            contents.Owner.SetActive(true);
            player.Expect("Tab/Name[1]", "Sand Flea");
        });
}
