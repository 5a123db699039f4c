using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Varnhold.Battle;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.LocalServices;
using Varnhold.Game.Tests.Progression;
using Varnhold.Pets;
using Varnhold.Pets.Screens;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Game.Tests.Pets;

/// <summary>
/// The child process of the pets screen kill test: a returning player on the folder given works the pets screen of
/// the real menu with the pointer (buys, upgrades, watches ads, equips), one change a step, and lets the window lose
/// focus after each (a save point). Before each of those it says on stdout what the save will hold.
/// </summary>
public static class PetsScreenChildProgram
{
    public const string MODE = "pets-screen";
    public const int GEMS = 200;
    public const int COINS = 7000;

    /// <summary>The heroes' equipment records, where the worn pet is kept.</summary>
    public static readonly string[] Owners = ["plr1archer", "plr1throwr", "plr1wizard", "plr1gunner", "plr2archer", "plr2throwr", "plr2wizard", "plr2gunner"];

    private sealed record Step(string Name, Action<Player> Play, bool Changes = true);

    private static readonly Step[] _script =
    [
        // Opening puts the worn pet on again from its record, which the heroes' records then hold.
        new("open pets", p => p.Tap(CampaignHost.Find("Pets").Transform)),
        new("buy the gems pet", p => p.Buy(PetsManager.LockedBy.Gems)),
        new("upgrade it", p => p.Upgrade(PetsManager.LockedBy.Gems)),
        new("upgrade it again", p => p.Upgrade(PetsManager.LockedBy.Gems)),
        new("watch an ad", p => p.WatchAd()),
        new("watch a second ad", p => p.WatchAd()),
        new("buy the coins pet", p => p.Buy(PetsManager.LockedBy.Coins)),
        new("unequip it", p => p.Unequip()),
        new("upgrade the gems pet once more", p => p.Upgrade(PetsManager.LockedBy.Gems)),
        new("equip the gems pet", p => p.Equip(PetsManager.LockedBy.Gems)),
    ];

    public static int Steps => _script.Length;

    public static bool Changes(int step) => _script[step - 1].Changes;

    public static string Name(int step) => _script[step - 1].Name;

    public static int Run(string dataDir)
    {
        try
        {
            // A first session: a shot fired (the Pets button shows from then on) and what the player brought along.
            using (var first = new CampaignHost(dataDir))
            {
                first.Start();
                StatisticsManager.ShotsTotal.Set(1);
                Currency.Gems.Add(GEMS);
                Currency.Coins.Add(COINS);
                CampaignHost.Quit();
            }
            using var campaign = new CampaignHost(dataDir);
            campaign.Start();
            campaign.ClosePacksOffer();
            var host = campaign.Host;
            Assert.True(host.StepUntil(() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter is not null, 600), "no menu hero");
            var player = new Player(host);
            player.Flush(0);
            Say("ready");
            for (var s = 1; s <= _script.Length; s++)
            {
                _script[s - 1].Play(player);
                player.Flush(s);
            }
            Say("done");
            return 0;
        }
        catch (Exception e)
        {
            Say("failed " + e.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }

    /// <summary>The gems, the coins, each pet's record and a short hash of each hero's equipment record, as one line.</summary>
    public static string Fingerprint()
    {
        var line = new StringBuilder("gems=").Append(Currency.Gems.Value.ToString(CultureInfo.InvariantCulture))
            .Append(" coins=").Append(Currency.Coins.Value.ToString(CultureInfo.InvariantCulture));
        foreach (var record in PetsManager.GetPetsData())
        {
            var saved = PetData.DeserializeData(Storage.GetString(record.SaveKey));
            line.Append(' ').Append(record.Pet!.ID).Append('=');
            line.Append(saved is null ? "none" : saved.PetLevel + (saved.IsUnlocked ? "u" : "l") + saved.AdsCount);
        }
        foreach (var key in Owners)
        {
            var hash = SHA256.HashData(Encoding.UTF8.GetBytes(Storage.GetString(key)));
            line.Append(' ').Append(key).Append('=').Append(Convert.ToHexString(hash, 0, 4));
        }
        return line.ToString();
    }

    /// <summary>The first locked pet won by <paramref name="way"/> at the start of the script.</summary>
    public static PetData Pet(PetsManager.LockedBy way)
    {
        foreach (var record in PetsManager.GetPetsData())
        {
            if (record.Pet!.LockedBy == way && record.Pet.Price > 0)
            {
                return record;
            }
        }
        throw new InvalidOperationException("no pet won by " + way);
    }

    private static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }

    private sealed class Player(EngineHost host)
    {
        private static PetInfoPopup Popup => PetInfoPopup.Instance!;

        private static PetsController Screen => PetsController.Instance!;

        public void Flush(int step)
        {
            host.Step(20);
            Say("flush " + step.ToString(CultureInfo.InvariantCulture) + " " + Fingerprint());
            host.Input.HasFocus = false;
            host.Step(2);
            host.Input.HasFocus = true;
            host.Step(2);
        }

        public void Tap(Transform element, int frames = 20)
        {
            MapFixture.Tap(host, element);
            host.Step(frames);
        }

        private void Open(PetsManager.LockedBy way)
        {
            Tap(Screen.GetPetSlotFromData(Pet(way))!.Transform, 30);
            Assert.True(PetInfoPopup.IsWindowOpened, "no popup for the " + way + " pet");
        }

        private void CloseIfOpen()
        {
            if (PetInfoPopup.IsWindowOpened)
            {
                host.Input.Tap(Engine.Input.Key.Escape);
                host.Step(30);
                Assert.False(PetInfoPopup.IsWindowOpened, "the back key left the popup open");
            }
        }

        public void Buy(PetsManager.LockedBy way)
        {
            Open(way);
            Tap(Popup.BuyButton!.Transform, 30);
            Assert.True(Pet(way).IsUnlocked, "the " + way + " pet was not bought");
        }

        public void Upgrade(PetsManager.LockedBy way)
        {
            var level = Pet(way).Pet!.ItemLevel;
            Open(way);
            Tap(Popup.UpgradeButton!.Transform, 30);
            Tap(Popup.PetsUpgradePanel!.UpgradeButton!.Transform, 10);
            Assert.Equal(level + 1, Pet(way).Pet!.ItemLevel);
            CloseIfOpen();
        }

        public void WatchAd()
        {
            var record = Pet(PetsManager.LockedBy.Ads);
            var left = record.AdsCount;
            Open(PetsManager.LockedBy.Ads);
            Start_Admob.RewardVideoLoaded();
            host.Step();
            Tap(Popup.AdsButton!.Transform, 10);
            AdViewer.WatchAndClose(host);
            Assert.Equal(left - 1, record.AdsCount);
            CloseIfOpen();
        }

        public void Unequip()
        {
            Open(PetsManager.LockedBy.Coins);
            Tap(Popup.UnEquipButton!.Transform, 30);
        }

        public void Equip(PetsManager.LockedBy way)
        {
            Open(way);
            Tap(Popup.EquipButton!.Transform, 30);
        }
    }
}
