/*
 * Simulates the process being killed at each save write of a change, and checks what a restart
 * finds. StopAtEachWrite does the work: it prepares a session, reads a Progress, performs the
 * change with a hook on SaveFileSystem.WriteStarting that throws at a chosen write, then opens a
 * new session on the same folder and compares. Each test supplies the preparation, the change and
 * the check. The change must call the arm action it is given, because writes before that are
 * neither counted nor stopped.
 */
using Zarn.Game.Tests.UI.HUD;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.SaveData.Runtime;
using Zarn.Testing.Bots;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.Persistence;

/// <summary>
/// The game stopped at each write of a purchase and of a fight's end, then started again from what is on disk:
/// nothing is ever paid without what it bought.
/// </summary>
public sealed class StoppedMidChangeTests : IDisposable
{
    private readonly List<string> _folders = new();

    public void Dispose()
    {
        foreach (var folder in _folders)
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }

    /// <summary>Stands for the process being killed: nothing after it runs.</summary>
    private sealed class ProcessStoppedException : Exception;

    /// <summary>
    /// Wins, Cards and Levels are sums over the arenas and owned warriors, so one more card or
    /// level on any warrior raises its sum by one.
    /// </summary>
    private sealed record Progress(double Gold, double Diamonds, int Trophies, int Counter, int Wins, int Cards, int Levels);

    private static Progress Read(HudSession game)
    {
        var installer = game.Installer;
        var arena = (ArenaService)installer.ArenaService!;
        var warriors = installer.WarriorService!.YourWarriors;
        return new Progress(installer.CurrencyService!.Gold, installer.CurrencyService.Diamonds,
            installer.UserService!.User!.Trophies, arena.PredefinedCounter, arena.All.Sum(a => a.Wins),
            warriors.Sum(w => w.Duplicates), warriors.Sum(w => w.Level));
    }

    /// <summary>
    /// Plays the change once to count its writes, then once per write, stopped at it, each time in a fresh data
    /// folder, and checks what a restart finds against what was there before.
    /// </summary>
    private List<string> StopAtEachWrite(Action<HudSession> prepare, Action<HudSession, Action> act, Action<Progress, Progress> check)
    {
        // Stays null until the first pass has counted the writes, which keeps the loop going. With
        // three writes the passes are 0, 1, 2 and 3, so four sessions are played and four
        // restarted.
        List<string>? allWrites = null;
        for (var stopAt = 0; allWrites is null || stopAt <= allWrites.Count; stopAt++)
        {
            var folder = Path.Combine(Path.GetTempPath(), "zarn-stopped-" + Guid.NewGuid().ToString("N"));
            _folders.Add(folder);
            var writes = new List<string>();
            // Keeps the writes of the session's start and of the preparation out of the count.
            var armed = false;
            Progress before;
            Exception? stopped;
            using (var game = new HudSession(saveFolder: folder))
            {
                prepare(game);
                // Read after the preparation, so the diamonds, gold or cards it hands out belong
                // to the starting point.
                before = Read(game);
                SaveFileSystem.WriteStarting = path =>
                {
                    if (!armed) return;
                    writes.Add(Path.GetFileNameWithoutExtension(path));
                    // The write is added before the comparison, so the first one is number 1 and
                    // pass 0 never stops.
                    if (writes.Count == stopAt) throw new ProcessStoppedException();
                };
                // Catches the stop so that the session can be closed and the restart checked.
                stopped = Record.Exception(() => act(game, () => armed = true));
            }
            if (stopAt == 0)
            {
                Assert.Null(stopped);
                allWrites = writes;
                Assert.NotEmpty(allWrites);
            }
            else
            {
                // No exception here would mean that this pass made fewer writes than the first, or
                // that the game swallowed the stop. Another type would mean that the change failed
                // by itself.
                Assert.IsType<ProcessStoppedException>(stopped);
            }
            using var restarted = new HudSession(saveFolder: folder);
            // Runs for pass 0 too, so a check must accept the finished change as well as the
            // interrupted ones.
            check(before, Read(restarted));
        }
        return allWrites!;
    }

    /// <summary>
    /// Arms just before the click, so the count starts with the purchase itself.
    /// </summary>
    private static void Purchase(HudSession game, Action arm, Action click)
    {
        arm();
        click();
    }

    [Fact]
    public void A_gold_pack_stopped_at_any_write_never_keeps_the_diamonds_without_the_gold()
    {
        // Filled in by the preparation of each pass, which runs before the check that uses them.
        double price = 0, amount = 0;
        StopAtEachWrite(
            game =>
            {
                var pack = game.Installer.CurrencyService!.BuyGoldModels[0];
                (price, amount) = (pack.Price, pack.Amount);
                game.Installer.CurrencyService.AddDiamonds(pack.Price + 3);
                game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Shop!);
            },
            (game, arm) => Purchase(game, arm, () => game.Host.ClickWidget(game.Hud.MainMenu.ShopMenu!.BuyGoldHolders[0].Button!)),
            (before, after) =>
            {
                // A drop in diamonds decides which outcome is expected: both amounts moved in full
                // or neither did. Gold without payment fails as well.
                var paid = after.Diamonds < before.Diamonds;
                Assert.Equal(paid ? before.Gold + amount : before.Gold, after.Gold);
                Assert.Equal(paid ? before.Diamonds - price : before.Diamonds, after.Diamonds);
            });
    }

    [Fact]
    public void A_safe_stopped_at_any_write_never_keeps_the_diamonds_without_the_card()
    {
        StopAtEachWrite(
            game =>
            {
                game.Installer.CurrencyService!.AddDiamonds(game.Installer.LootBoxService!.Models[0].Price);
                game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Shop!);
            },
            (game, arm) => Purchase(game, arm, () => game.Host.ClickWidget(game.Hud.MainMenu.ShopMenu!.SafeHolders[0].Button!)),
            (before, after) =>
            {
                // The card may land without the payment, never the other way round.
                if (after.Diamonds < before.Diamonds) Assert.Equal(before.Cards + 1, after.Cards);
                else Assert.InRange(after.Cards, before.Cards, before.Cards + 1);
            });
    }

    [Fact]
    public void An_upgrade_stopped_at_any_write_never_keeps_the_gold_or_the_cards_without_the_level()
    {
        StopAtEachWrite(
            game =>
            {
                var warriors = game.Installer.WarriorService!;
                var warrior = warriors.YourWarriors[0];
                // Gives exactly the cards and, below, the gold that the first upgrade price asks
                // for. The card is then opened during preparation, so only the upgrade click is
                // armed.
                warrior.Duplicates = warriors.CardsPerLevel[0];
                game.Installer.CurrencyService!.AddGold(warriors.UpgradePrices[0]);
                game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Cards!);
                var holder = game.Hud.MainMenu.CardsMenu!.CardHolders.First(h => ReferenceEquals(h.Warrior, warrior));
                game.Host.ClickWidget(holder.Button!);
            },
            (game, arm) => Purchase(game, arm, () => game.Host.ClickWidget(game.Hud.MainMenu.WarriorMenu!.Buttons.Upgrade!)),
            (before, after) =>
            {
                // A loss of either gold or cards requires the new level. If neither fell, the
                // level must not have risen either.
                if (after.Gold < before.Gold || after.Cards < before.Cards) Assert.Equal(before.Levels + 1, after.Levels);
                else Assert.Equal(before.Levels, after.Levels);
            });
    }

    [Fact]
    public void A_fights_end_stopped_at_any_write_never_moves_the_arenas_count_without_the_trophies_gold_and_diamonds()
    {
        // The same seed is set in every pass, because the writes counted in the first pass only
        // serve the later ones if the fight repeats itself.
        var writes = StopAtEachWrite(
            game => game.Service.NextFightSeed = 5,
            (game, arm) =>
            {
                var fight = game.Installer.FightService!;
                // Armed for the last round, so every write counted belongs to the fight's end.
                fight.OnRoundStarted += () =>
                {
                    if (fight.CurrentRound == fight.NumberOfRounds) arm();
                };
                // A stalled fight throws inside the recorded action, so it surfaces as a failed
                // check on the recorded exception.
                Assert.True(new ScreenPlayer(game.Host, game.Service).PlayFight(), "the fight stalled");
            },
            (before, after) =>
            {
                // With the count unmoved, nothing is asked of the rest: a stop between two writes
                // may already have left the trophies on disk.
                if (after.Counter == before.Counter) return;
                Assert.Equal(before.Counter + 1, after.Counter);
                // Only a difference is asked for, since a fight's end may raise or lower the
                // trophies.
                Assert.NotEqual(before.Trophies, after.Trophies);
                Assert.True(after.Gold > before.Gold, "the count moved without the gold");
                Assert.True(after.Diamonds > before.Diamonds, "the count moved without the diamonds");
            });

        Assert.Contains("userService", writes);
        Assert.Contains("currencyService", writes);
        // The arenas' count is written last, so a stop at any earlier write leaves it unmoved.
        Assert.Equal("arenaService", writes[^1]);
    }
}
