/*
 * Checks a slider bar that is divided by marks: where the marks stand, how the fill follows value
 * and maximum, which events are raised and how the fill sprite is replaced. Separated builds the
 * bar by hand, and the tests call its setters directly without running frames.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Testing;

namespace Zarn.Game.Tests.UI;

public sealed class SliderTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the engine's static state is reset before
    /// every one.
    /// </summary>
    public SliderTests() => GameStatics.ResetAll();

    /// <summary>
    /// Builds a bar running from x = 0 to x = 7 with a mark for every 100 of the maximum. The
    /// length of 7 makes a maximum of 350 come out at 2 units per mark.
    /// </summary>
    private static SeparatedSliderUIView Separated(out Image fill)
    {
        var canvas = Ui.Canvas("Canvas");
        var bar = Ui.Panel("Bar", canvas);
        fill = Ui.Image("Fill", bar).Filled(FillMethod.Horizontal).Image!;
        var start = new GameObject("Start", bar.Transform).Transform;
        start.Position = new Vector3(0f, 0f, 0f);
        var end = new GameObject("End", bar.Transform).Transform;
        end.Position = new Vector3(7f, 0f, 0f);
        var parent = new GameObject("Marks", bar.Transform).Transform;
        var mark = new Template<GameObject>("Mark", p => new GameObject("Mark", p));
        return bar.GameObject.AddComponent(new SeparatedSliderUIView
        {
            Fill = fill,
            SeparatorTemplate = mark,
            SeparatorParent = parent,
            SliderStart = start,
            SliderEnd = end,
            SeparatorThreshold = 100f,
        });
    }

    /// <summary>
    /// Marks no longer needed stay in the list but inactive, so they are filtered out here.
    /// </summary>
    private static float[] ShownMarks(SeparatedSliderUIView slider) =>
        slider.Separators.Where(m => m.ActiveSelf).Select(m => m.Transform.Position.X).ToArray();

    [Fact]
    public void A_bar_of_threshold_100_shows_a_mark_per_segment_but_none_on_its_end_and_reuses_its_marks()
    {
        var slider = Separated(out _);

        // 350 / 100 is 3.5 segments and 7 / 3.5 is 2 units, which puts marks at 2, 4 and 6.
        slider.SetMaxValue(350f);
        Assert.Equal([2f, 4f, 6f], ShownMarks(slider), new ToleranceComparer());

        // 300 is an exact multiple, so a third mark would fall at 7, on the bar's end, and is left
        // out. The other two stand at 7/3 and 14/3, and the third object is kept for reuse.
        slider.SetMaxValue(300f);
        Assert.Equal(2, ShownMarks(slider).Length);
        Assert.Equal([7f / 3f, 14f / 3f], ShownMarks(slider), new ToleranceComparer());
        Assert.Equal(3, slider.Separators.Count);

        slider.SetMaxValue(80f);
        Assert.Empty(ShownMarks(slider));
    }

    [Fact]
    public void The_value_and_the_maximum_set_the_fill_ratio_and_raise_their_events()
    {
        var slider = Separated(out var fill);
        var values = new List<float>();
        var maxima = new List<float>();
        slider.OnValueChanged += values.Add;
        slider.OnMaxValueChanged += maxima.Add;

        slider.SetMaxValue(200f);
        slider.SetValue(50f);
        Assert.Equal(0.25f, fill.FillAmount);
        // The value stays 50 while the maximum halves, so the fill goes from 50/200 to 50/100. No
        // value event is raised for this, as the single entry in values shows.
        slider.SetMaxValue(100f);
        Assert.Equal(0.5f, fill.FillAmount);

        Assert.Equal([50f], values);
        Assert.Equal([200f, 100f], maxima);
    }

    [Fact]
    public void A_new_fill_sprite_replaces_the_fill_images_sprite()
    {
        var slider = Separated(out var fill);
        var sprite = UiSprites.RoundedRect(8f);

        slider.SetFillSprite(sprite);

        Assert.Same(sprite, fill.Sprite);
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Equal items must share a hash code, and with a tolerance no hash of the number itself
        /// can promise that, so all get the same one.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
