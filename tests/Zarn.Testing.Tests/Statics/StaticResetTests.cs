using Zarn.Engine;
using Zarn.Inject;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Testing.Bots;
using Zarn.Testing.Stages;

using Console = Zarn.CheatConsole.Runtime.Console;

namespace Zarn.Testing.Tests.Statics;

/// <summary>
/// Every static of the engine and the game, walked by reflection, is put back by <see cref="GameStatics.ResetAll"/>
/// after a whole fight and after being written a different value, unless it is marked as authored content or as the
/// process's own. A static added without its reset fails here by name.
/// </summary>
public sealed class StaticResetTests
{
    private const int SEED = 77;

    [Fact]
    public void Every_static_is_put_back_by_the_reset_or_marked_as_kept()
    {
        GameStatics.ResetAll();
        var watched = StaticField.All().Where(f => f.Exemption() is null).ToList();
        var fresh = watched.ToDictionary(f => f, f => StaticValues.Describe(f.Value));
        var originals = watched.Where(f => !f.IsReadOnly).ToDictionary(f => f, f => f.Value);
        var failures = new List<string>();

        using (var session = new GameSession(1f / 30f))
        {
            PlayAWholeFight(session);
            var undo = new Dictionary<StaticField, Action>();
            foreach (var field in watched)
            {
                if (StaticValues.Describe(field.Value) != fresh[field]) continue;
                if (!field.IsReadOnly && StaticValues.TryChange(field.Field.FieldType, field.Value, out var changed, field.MayBeNull)) field.Value = changed;
                else if (StaticValues.TryChangeInPlace(field.Value, out var back)) undo[field] = back;
                if (StaticValues.Describe(field.Value) == fresh[field])
                {
                    failures.Add($"{field}: neither the fight nor a written value changed it, so its reset cannot be seen");
                }
            }

            GameStatics.ResetAll();
            foreach (var field in watched)
            {
                var after = StaticValues.Describe(field.Value);
                if (after == fresh[field]) continue;
                failures.Add($"{field}: not put back by the reset (fresh {fresh[field]}, after the reset {after})");
                if (!field.IsReadOnly) field.Value = originals[field];
                else if (undo.TryGetValue(field, out var back)) back();
            }
        }

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures.Prepend($"{failures.Count} statics:")));
    }

    // The real game through its screens, so that every service, view, pool and effect of a fight has run.
    private static void PlayAWholeFight(GameSession session)
    {
        session.MarkTutorialCompleted();
        var installer = session.Boot();
        var controller = (HUDUIService)installer.HUDUIService!;
        controller.NextFightSeed = SEED;
        Assert.True(new ScreenPlayer(session.Host, controller).PlayFight(), "the fight stalled");
        Console.Start(typeof(StaticResetTests).Assembly, () => false);
        TickService.RegisterLateTickable(new LateTickable());
        EngineObject.Destroy(new GameObject("Destroyed at the end of the frame"));
    }

    private sealed class LateTickable : ILateTickable
    {
        public void LateTick(float deltaTime, float unscaledDeltaTime)
        {
        }
    }

    [Fact]
    public void No_generic_type_keeps_statics_that_the_walk_cannot_reach()
    {
        var walked = StaticField.All();

        Assert.Empty(StaticField.UnclosedGenericOwners(walked));
    }

    [Fact]
    public void Authored_content_is_only_marked_on_what_cannot_be_written_after_start_up()
    {
        var writable = StaticField.All()
            .Where(f => f.Exemption() == "authored" && !f.IsReadOnly && f.Property is { SetMethod: not null })
            .Select(f => f.Name);

        Assert.Empty(writable);
    }
}
