/*
 * Checks three kinds of pooled floating text (damage, dodge and heal) with the same tests. Their
 * pools are reached through static members, so Init, Create, Holder and Idle each switch on Kind
 * to call the right class, and Instances lists the texts under that class's holder. A test fills a
 * pool with Init, creates texts at a point and runs the host past the lifetime to see them return
 * idle. Create before Init has no effect.
 */
using System.Globalization;
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Effects;

namespace Zarn.Game.Tests.UI.Effects;

public sealed class FloatingTextTests
{
    /// <summary>
    /// The switches below name DAMAGE and DODGE and treat any other value as HEAL, so a new kind
    /// needs its own case in each of them.
    /// </summary>
    public enum Kind
    {
        DAMAGE,
        DODGE,
        HEAL,
    }

    private readonly UiStage _stage = new();
    private readonly Transform _parent;

    public FloatingTextTests() => _parent = Ui.Group("UIEffectsParent", _stage.Canvas).Transform;

    private void Init(Kind kind, int poolSize)
    {
        switch (kind)
        {
            case Kind.DAMAGE:
                DamageTakenTextUIView.Init(_parent, new DamageTakenTextUIViewSettings { PoolSize = poolSize });
                break;
            case Kind.DODGE:
                DodgedUIView.Init(_parent, new DodgedUIViewSettings { PoolSize = poolSize });
                break;
            default:
                HealEffectUIView.Init(_parent, new HealEffectUIViewSettings { PoolSize = poolSize });
                break;
        }
    }

    /// <summary>
    /// The amount is ignored for a dodge, which takes only a position.
    /// </summary>
    private static void Create(Kind kind, Vector3 at, float amount = 10f)
    {
        switch (kind)
        {
            case Kind.DAMAGE:
                DamageTakenTextUIView.Create(at, amount);
                break;
            case Kind.DODGE:
                DodgedUIView.Create(at);
                break;
            default:
                HealEffectUIView.Create(at, amount);
                break;
        }
    }

    /// <summary>
    /// The parent is null until Init has run for that kind, so call Init first.
    /// </summary>
    private static Transform Holder(Kind kind) => kind switch
    {
        Kind.DAMAGE => DamageTakenTextUIView.Parent!,
        Kind.DODGE => DodgedUIView.Parent!,
        _ => HealEffectUIView.Parent!,
    };

    private static int Idle(Kind kind) => kind switch
    {
        Kind.DAMAGE => DamageTakenTextUIView.IdleCount,
        Kind.DODGE => DodgedUIView.IdleCount,
        _ => HealEffectUIView.IdleCount,
    };

    /// <summary>
    /// Lists active and idle texts alike, in the holder's child order. The list is a snapshot:
    /// texts added to the pool later are not in it.
    /// </summary>
    private static List<FloatingTextUIView> Instances(Kind kind)
    {
        var holder = Holder(kind);
        var list = new List<FloatingTextUIView>();
        for (var i = 0; i < holder.ChildCount; i++) list.Add(holder.GetChild(i).GameObject.GetComponent<FloatingTextUIView>()!);
        return list;
    }

    [Theory]
    [InlineData(Kind.DAMAGE, DamageTakenTextUIView.HOLDER_NAME)]
    [InlineData(Kind.DODGE, DodgedUIView.HOLDER_NAME)]
    [InlineData(Kind.HEAL, HealEffectUIView.HOLDER_NAME)]
    public void Init_makes_a_named_holder_under_the_parent_with_the_pool_filled_and_idle(Kind kind, string holderName)
    {
        Init(kind, poolSize: 4);

        var holder = Holder(kind);
        // The holder sits directly under the given parent, not deeper.
        Assert.Same(_parent, holder.Parent);
        Assert.Equal(holderName, holder.GameObject.Name);
        Assert.Equal(4, Idle(kind));
        Assert.All(Instances(kind), i => Assert.False(i.GameObject.ActiveSelf));
        Assert.Equal(4, Instances(kind).Count);
    }

    [Theory]
    [InlineData(Kind.DAMAGE, 30f)]
    [InlineData(Kind.DODGE, 120f)]
    [InlineData(Kind.HEAL, 30f)]
    public void A_text_rises_straight_up_from_its_point_for_half_a_second_then_goes_back_idle(Kind kind, float rise)
    {
        Init(kind, poolSize: 2);
        // Taken before Create, on the rule that the first child is the first text used.
        var text = Instances(kind)[0];

        Create(kind, new Vector3(200f, 300f, 7f));
        Assert.True(text.GameObject.ActiveSelf);
        // The z of 7 is dropped; the text is placed at z 0.
        Assert.Equal(new Vector3(200f, 300f, 0f), text.Transform.Position);
        Assert.Equal(1, Idle(kind));

        _stage.Host.RunSeconds(FloatingTextUIView.LIFETIME / 2f);
        var half = text.Transform.Position;
        Assert.Equal(200f, half.X, 3);
        // Halfway the text should have risen about half: 312 to 318 for a rise of 30, and 348 to
        // 372 for a rise of 120.
        Assert.InRange(half.Y, 300f + rise * 0.4f, 300f + rise * 0.6f);

        // The extra 0.1 s takes the run safely past the end of the lifetime.
        _stage.Host.RunSeconds(FloatingTextUIView.LIFETIME / 2f + 0.1f);
        Assert.False(text.GameObject.ActiveSelf);
        // The text keeps its final height when it goes idle; the position is not reset until it is
        // used again.
        Assert.Equal(300f + rise, text.Transform.Position.Y, 3);
        Assert.Equal(2, Idle(kind));
    }

    [Theory]
    [InlineData(Kind.DAMAGE)]
    [InlineData(Kind.DODGE)]
    [InlineData(Kind.HEAL)]
    public void Texts_are_taken_oldest_idle_first_and_a_finished_one_queues_behind_the_rest(Kind kind)
    {
        Init(kind, poolSize: 3);
        var pool = Instances(kind);
        var used = new List<FloatingTextUIView>();

        // Four texts from a pool of three, one at a time: the fourth must come back to the first
        // instance.
        for (var i = 0; i < 4; i++)
        {
            Create(kind, new Vector3(100f, 100f, 0f));
            // Single throws unless exactly one text is floating, so this also checks that the
            // previous one has finished.
            used.Add(Instances(kind).Single(t => t.IsFloating));
            _stage.Host.RunSeconds(FloatingTextUIView.LIFETIME + 0.1f);
        }

        Assert.Equal([pool[0], pool[1], pool[2], pool[0]], used);
        Assert.Equal(3, Holder(kind).ChildCount);
    }

    [Theory]
    [InlineData(Kind.DAMAGE)]
    [InlineData(Kind.DODGE)]
    [InlineData(Kind.HEAL)]
    public void A_burst_beyond_the_pool_grows_it_once_and_the_next_burst_reuses_every_instance(Kind kind)
    {
        Init(kind, poolSize: 2);

        // No frame runs between these calls, so the five overlap: two come from the pool and three
        // are added.
        for (var i = 0; i < 5; i++) Create(kind, new Vector3(50f * i, 100f, 0f));
        Assert.Equal(5, Holder(kind).ChildCount);
        Assert.Equal(5, Instances(kind).Count(t => t.GameObject.ActiveSelf));
        _stage.Host.RunSeconds(FloatingTextUIView.LIFETIME + 0.1f);
        // The added texts join the pool instead of being destroyed, so five are idle afterwards.
        Assert.Equal(5, Idle(kind));

        var before = Instances(kind);
        for (var i = 0; i < 5; i++) Create(kind, new Vector3(50f * i, 100f, 0f));
        // The same instances in the same order, so the second burst created nothing.
        Assert.Equal(before, Instances(kind));
        Assert.Equal(5, Instances(kind).Count(t => t.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Rounding goes up at the last digit shown: 1234 is 1.234K and reads 1.24K, and 99.2 reads
    /// 100. Exact values such as 7 and 2.5M stay as they are.
    /// </summary>
    [Theory]
    [InlineData(1234f, "1.24K")]
    [InlineData(99.2f, "100")]
    [InlineData(7f, "7")]
    [InlineData(2_500_000f, "2.5M")]
    public void Damage_shows_abbreviated_and_rounded_up(float damage, string text)
    {
        Init(Kind.DAMAGE, poolSize: 1);

        DamageTakenTextUIView.Create(Vector3.Zero, damage);

        var view = Instances(Kind.DAMAGE)[0];
        Assert.Equal(text, view.Text!.Value);
        // The shadow is a separate text and has to be written along with the main one.
        Assert.Equal(text, view.Shadow!.Value);
    }

    [Theory]
    [InlineData(12.5f)]
    [InlineData(40f)]
    [InlineData(1234567.8f)]
    public void A_heal_shows_a_plus_and_the_amount_to_seven_significant_digits(float amount)
    {
        Init(Kind.HEAL, poolSize: 1);

        HealEffectUIView.Create(Vector3.Zero, amount);

        // Formatted with the current culture, as the view does, so the test holds where the
        // decimal separator is a comma.
        Assert.Equal("+" + amount.ToString("G7", CultureInfo.CurrentCulture), Instances(Kind.HEAL)[0].Text!.Value);
    }

    [Fact]
    public void A_heal_of_twelve_and_a_half_reads_plus_twelve_point_five()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The literal strings below need a point as separator. Seven significant digits turn
            // 1234567.8 into 1234568.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal("+12.5", HealEffectUIView.HealText(12.5f));
            Assert.Equal("+1234568", HealEffectUIView.HealText(1234567.8f));
        }
        finally
        {
            // Restored even when an assertion throws, so the changed culture does not leak into
            // other tests.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_dodge_keeps_its_templates_own_mark()
    {
        Init(Kind.DODGE, poolSize: 1);

        DodgedUIView.Create(Vector3.Zero);

        var texts = new List<Text>();
        Instances(Kind.DODGE)[0].GameObject.GetComponentsInChildren(texts);
        // Covers each text in the object's hierarchy, so a shadow with different content would
        // fail too.
        Assert.All(texts, t => Assert.Equal(DodgedUIView.MARK, t.Value));
    }

    [Fact]
    public void Creating_before_the_pools_are_filled_does_nothing()
    {
        // Parent and IdleCount are static, so this test depends on no pool being left over from
        // another test.
        DamageTakenTextUIView.Create(Vector3.Zero, 5f);
        DodgedUIView.Create(Vector3.Zero);
        HealEffectUIView.Create(Vector3.Zero, 5f);

        Assert.Null(DamageTakenTextUIView.Parent);
        Assert.Equal(0, DamageTakenTextUIView.IdleCount);
    }
}
