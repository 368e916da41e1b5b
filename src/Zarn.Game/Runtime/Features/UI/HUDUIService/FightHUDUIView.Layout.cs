/*
 * Builds the fight HUD's node tree in code and stores the created objects in the view's fields and
 * in _texts, which the rest of the class updates during play. BuildFightLayer must run before
 * BuildBannerAndCoins, because the coin strip aims at the token counter made there and the fight
 * group is switched off at the end. BuildScreens depends on neither, but all three must have run
 * before Init, whose wiring check requires their results. The static builders receive the view as
 * an argument and either write its fields or return the texts for their caller to store.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.UI.IntroducingTheEnemy;
using Zarn.Runtime.Features.UI.MergeEvolution;
using Zarn.Runtime.Features.UI.OpponentFound;
using Zarn.Runtime.Features.UI.SearchingForOpponent;
using Zarn.Runtime.Features.UI.SelectGate;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Runtime.Features.UI.SuperMerge;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.HUDFeature;

public sealed partial class FightHUDUIView
{
    public const string SELL = "SELL";

    private static readonly Color _player = Color.FromHex("#2E9BFF");
    private static readonly Color _enemy = Color.FromHex("#FF3B3B");
    /// <summary>
    /// The two health colours tint a bar only when no health fill sprite exists for that side; with
    /// such a sprite HealthBar draws it in white, so a change here would not show.
    /// </summary>
    private static readonly Color _playerHealth = Color.FromHex("#41D967");
    private static readonly Color _enemyHealth = Color.FromHex("#FF4B4B");
    private static readonly Color _topBar = MenuPalette.Sunken.WithAlpha(0.9f);
    private static readonly Color _bannerBand = MenuPalette.Sunken.WithAlpha(0.86f);
    private static readonly Color _trashPlate = Color.FromHex("#5A2230").WithAlpha(0.92f);
    private static readonly Color _bonus = Color.FromHex("#41D967");

    /// <summary>The fight layer: top bar, quit, tokens, timer, trash can, health bars and the speed marks.</summary>
    public void BuildFightLayer(UiNode canvas) => BuildFightLayer(this, canvas);

    /// <summary>The fight's screens over the menus, all hidden until their phase opens them.</summary>
    public void BuildScreens(UiNode canvas)
    {
        // The screens get a parent of their own so that the loop below can switch off its direct
        // children and touch nothing else on the canvas.
        var screens = Ui.Group("Screens", canvas);
        _selectWarriorsUIView = SelectWarriorsUIView.DefaultTemplate.Instantiate(screens);
        _mergeEvolutionUIView = MergeEvolutionUIView.DefaultTemplate.Instantiate(screens);
        _selectGateUIView = SelectGateUIView.DefaultTemplate.Instantiate(screens);
        _searchingForOpponentUIView = SearchingForOpponentUIView.DefaultTemplate.Instantiate(screens);
        _opponentFoundUIView = OpponentFoundUIView.DefaultTemplate.Instantiate(screens);
        _introducingTheEnemyUIView = IntroducingTheEnemyUIView.DefaultTemplate.Instantiate(screens);
        _superMergeUIView = SuperMergeUIView.DefaultTemplate.Instantiate(screens);
        // Walks the children instead of the fields, so a screen added under this group starts
        // hidden without another line. Deactivating a child leaves it in the parent, so the
        // indexes stay valid.
        for (var i = 0; i < screens.Transform.ChildCount; i++) screens.Transform.GetChild(i).GameObject.SetActive(false);
    }

    /// <summary>The step banner, then the coin strip that flies the round's tokens to the counter, in front of all.</summary>
    public void BuildBannerAndCoins(UiNode canvas)
    {
        // Has to come before the coin strip is configured: it creates _texts.TotalTokens, which is
        // handed over as CoinCount two lines further on.
        BuildBanner(this, canvas);
        _coinUIView = CoinUIView.DefaultTemplate.Instantiate(canvas);
        _coinUIView.CoinCount = _texts.TotalTokens;
        // The pill made by BuildTokens; if the fight layer were not built yet, this would still be
        // null.
        _coinUIView.Target = _tokensCounter;
        _coinUIView.GameObject.SetActive(false);
        // The fight group stays active while it is being built. From here IsShown is false and
        // UpdateSpeed ignores the keys until HandleRoundStarted or SetFightActive switches the
        // group on.
        _fight.SetActive(false);
    }

    private static void BuildFightLayer(FightHUDUIView view, UiNode canvas)
    {
        // May be null. Sprites are read with ?. throughout, so without a SpriteHelper the layout
        // is still built, only without its sprites.
        var sprites = SpriteHelper.Instance;
        var texts = view._texts;
        var fight = Ui.Group("Fight", canvas);
        view._fight = fight.GameObject;
        var top = Ui.Image("TopBar", fight, sprites?.DefaultImageSprite).At(TextAnchor.UpperCenter).Size(1080f, 300f)
            .Pos(0f, 40f).Rounded(48f).Color(_topBar);
        BuildSide(view, top, left: true, sprites);
        BuildSide(view, top, left: false, sprites);
        var marker = Ui.Image("Marker", top, sprites?.DefaultImageSprite).At(TextAnchor.UpperCenter).Size(150f, 62f)
            .Pos(0f, -58f).Rounded(31f).Color(MenuPalette.Gold).Raycast(false);
        texts.Marker = Label(marker, "PVE", 40f, MenuPalette.Sunken).Stretch().Text!;
        texts.RoundCounter = Label(top, "1/10", 50f, MenuPalette.Title).At(TextAnchor.UpperCenter).Size(170f, 70f).Pos(0f, -130f).Text!;
        (texts.PreviousRound, texts.CurrentRound, texts.NextRound) = BuildRoundStrip(view, top, sprites);
        // No click action is given here; Init subscribes the quit callback to OnClick, which is
        // why the button is kept in a field.
        view._quitButton = Ui.Button("Quit", fight, null, sprites?.DefaultImageSprite).At(TextAnchor.UpperLeft)
            .Size(110f, 110f).Pos(24f, -300f).Rounded(55f).Color(_topBar).Button!;
        Ui.Image("Icon", view._quitButton.Transform, sprites?.QuitIcon).Stretch(14f, 14f, 14f, 14f).PreserveAspect()
            .Raycast(false);

        texts.Tokens = BuildTokens(view, fight, sprites);
        // An empty group that this class only switches: on in HandleRoundStarted, off in
        // HandleGateSelected. Other code reaches it through the Timer property.
        view._timer = Ui.Group("Timer", fight).GameObject;
        (texts.TrashCanTokens, texts.TrashCanBonus) = BuildTrashCan(view, fight, sprites);
        (texts.UserHealth, texts.OpponentHealth) = BuildHealthBars(view, fight, sprites);
        BuildSpeedMarks(view, fight, sprites);
    }

    // One side of the top bar: icon in the side's colour, name, power, victories and defeats, and the round bar.
    private static void BuildSide(FightHUDUIView view, UiNode top, bool left, SpriteHelper? sprites)
    {
        var colour = left ? _player : _enemy;
        var corner = left ? TextAnchor.UpperLeft : TextAnchor.UpperRight;
        // Mirrors the horizontal offsets so that both sides are measured inward from their own
        // corner: the name's 190 becomes +190 from the left corner and -190 from the right one.
        // Vertical offsets are shared.
        var sign = left ? 1f : -1f;
        var align = left ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        var frame = Ui.Image(left ? "UserIconFrame" : "OpponentIconFrame", top, sprites?.DefaultImageSprite).At(corner)
            .Size(150f, 150f).Pos(sign * 24f, -64f).Rounded(30f).Color(colour).Raycast(false);
        // Has no sprite yet: HandleOpponentFound sets the user's, HandleRoundStarted the rival's
        // or the arena's.
        var icon = Ui.Image("Icon", frame).Stretch(8f, 8f, 8f, 8f).Rounded(24f).PreserveAspect().Raycast(false).Image;
        var name = Label(top, string.Empty, 46f, MenuPalette.Title).At(corner).Size(250f, 60f).Pos(sign * 190f, -62f)
            .Align(align).BestFit(26f, 46f).Text!;
        var powerRow = Ui.Group("Power", top).At(corner).Size(250f, 52f).Pos(sign * 190f, -124f);
        Ui.Image("Icon", powerRow, sprites?.StrengthIcon).At(left ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight)
            .Size(46f, 46f).PreserveAspect().Raycast(false);
        // The 56 margin goes on the side where the icon stands: 46 for the icon and 10 of gap.
        var power = Label(powerRow, "0", 42f, MenuPalette.Gold).Stretch(left ? 56f : 0f, 0f, left ? 0f : 56f, 0f)
            .Align(align).BestFit(24f, 42f).Text!;
        var tallies = Ui.Group("Tallies", top).At(corner).Size(250f, 52f).Pos(sign * 190f, -180f);
        // Tally measures from the left edge on both sides, so the offsets are swapped for the
        // opponent. Victories thus take the outer place on either side, and defeats the one nearer
        // the middle.
        var victories = Tally(tallies, sprites?.VictoryIcon, left ? 0f : 130f);
        var defeats = Tally(tallies, sprites?.DefeatIcon, left ? 130f : 0f);
        var bar = Ui.Image("RoundBar", top, sprites?.DefaultImageSprite).At(corner).Size(420f, 26f).Pos(sign * 24f, -246f)
            .Rounded(13f).Color(MenuPalette.Sunken).Raycast(false);
        // Starts empty and grows from the outer end towards the middle of the bar, left to right
        // for the user and right to left for the opponent. Init sets the slider's maximum to
        // ROUND_BAR_MAXIMUM and UpdateRound moves both sides together.
        var fill = Ui.Image("Fill", bar, sprites?.DefaultSliderFill).Stretch(4f, 4f, 4f, 4f)
            .Filled(FillMethod.Horizontal, 0f, left ? FillOrigin.Left : FillOrigin.Right).Color(colour).Raycast(false);
        var slider = bar.GameObject.AddComponent(new SliderUIView { Fill = fill.Image });
        var texts = view._texts;
        // The opponent's side also keeps its power row and tallies as objects, because those are
        // hidden at times: the row while the power is below zero, the tallies in rounds that are
        // not PvP. The user's stay visible, so no reference is kept.
        if (left)
        {
            view._userIcon = icon!;
            view._userRoundSlider = slider;
            (texts.UserName, texts.UserPower, texts.UserVictories, texts.UserDefeats) = (name, power, victories, defeats);
        }
        else
        {
            view._opponentIcon = icon!;
            view._opponentRoundSlider = slider;
            view._opponentPowerRow = powerRow.GameObject;
            view._opponentTallies = tallies.GameObject;
            (texts.OpponentName, texts.OpponentPower, texts.OpponentVictories, texts.OpponentDefeats) = (name, power, victories, defeats);
        }
    }

    /// <summary>
    /// With x at 0 and 130 the cells are placed at 60 and 190; being 120 wide, they leave a gap of
    /// 10 between them.
    /// </summary>
    private static Text Tally(UiNode tallies, Sprite? icon, float x)
    {
        var cell = Ui.Group("Tally", tallies).At(TextAnchor.MiddleLeft).Size(120f, 52f).Pos(x + 60f, 0f);
        Ui.Image("Icon", cell, icon).At(TextAnchor.MiddleLeft).Size(46f, 46f).PreserveAspect().Raycast(false);
        return Label(cell, "x0", 40f, MenuPalette.Title).Stretch(52f, 0f, 0f, 0f).Align(TextAnchor.MiddleLeft)
            .BestFit(22f, 40f).Text!;
    }

    // Previous, current and next round under the counter; the current one larger and gold.
    // Three bubbles of one size; the bubble of the round being played is the one raised and lit (HighlightRound).
    private static (Text Previous, Text Current, Text Next) BuildRoundStrip(FightHUDUIView view, UiNode top, SpriteHelper? sprites)
    {
        var strip = Ui.Group("RoundStrip", top).At(TextAnchor.UpperCenter).Size(240f, 84f).Pos(0f, -200f);
        // The index must match the order previous, current, next that HighlightRoundBubble uses to
        // pair bubbles with labels. It is passed explicitly, so the order of the calls below does
        // not matter. The colours set here last until that method first runs.
        Text Round(int index, string name, float x)
        {
            var circle = Ui.Image(name, strip, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter)
                .Size(ROUND_BUBBLE_SIZE, ROUND_BUBBLE_SIZE).Pos(x, 0f).Rounded(ROUND_BUBBLE_SIZE / 2f).Color(MenuPalette.Panel)
                .Raycast(false);
            view._roundBubbles[index] = circle.Image!;
            return Label(circle, "1", ROUND_BUBBLE_SIZE * 0.55f, MenuPalette.Subtle).Stretch()
                .BestFit(18f, ROUND_BUBBLE_SIZE * 0.55f).Text!;
        }
        // At 82 apart, 58-wide bubbles leave a gap of 24. The lit one is scaled to 80, so its half
        // width of 40 plus the neighbour's 29 makes 69 and still leaves 13; a larger lit scale or
        // a smaller step eats into that.
        var previous = Round(0, "Previous", -82f);
        var next = Round(2, "Next", 82f);
        var current = Round(1, "Current", 0f);
        return (previous, current, next);
    }

    private static Text BuildTokens(FightHUDUIView view, UiNode fight, SpriteHelper? sprites)
    {
        // A group of its own, so that HandleGateSelected can take the tokens away for the combat
        // and HandleRoundStarted can bring them back without touching the rest of the layer.
        var bottom = Ui.Group("Bottom", fight);
        view._bottom = bottom.GameObject;
        var pill = Ui.Image("Tokens", bottom, sprites?.DefaultImageSprite).At(TextAnchor.LowerRight).Size(250f, 100f)
            .Pos(-24f, 800f).Rounded(50f).Color(_topBar).Raycast(false);
        view._tokensCounter = pill.Transform;
        Ui.Image("Icon", pill, sprites?.TokenIcon).At(TextAnchor.MiddleLeft).Size(110f, 110f).Pos(46f, 0f).PreserveAspect()
            .Raycast(false);
        return Label(pill, "0", 56f, MenuPalette.Title).Stretch(100f, 0f, 28f, 0f).Align(TextAnchor.MiddleRight)
            .BestFit(28f, 56f).Text!;
    }

    // The trash can the offer panel uncovers while a board fighter is held; releasing over it sells the fighter.
    private static (Text Tokens, Text Bonus) BuildTrashCan(FightHUDUIView view, UiNode fight, SpriteHelper? sprites)
    {
        // The plate must catch the pointer, unlike the images on it: IsMouseOverTrashCan raycasts
        // the interface and climbs from each hit to its parents looking for this object. With
        // raycasts off, a release over the bare plate would not count as being over the can.
        var can = Ui.Image("TrashCan", fight, sprites?.DefaultImageSprite).At(TextAnchor.LowerCenter).Size(420f, 400f)
            .Pos(0f, 220f).Rounded(60f).Color(_trashPlate).Raycast(true);
        view._trashCan = can.GameObject;
        Ui.Image("Icon", can, sprites?.TrashCanIcon).At(TextAnchor.UpperCenter).Size(200f, 200f).Pos(0f, -30f)
            .PreserveAspect().Raycast(false);
        Label(can, SELL, 54f, MenuPalette.Title).At(TextAnchor.LowerCenter).Size(380f, 70f).Pos(0f, 90f);
        var row = Ui.Group("Tokens", can).At(TextAnchor.LowerCenter).Size(300f, 70f).Pos(0f, 20f);
        Ui.Image("Icon", row, sprites?.TokenIcon).At(TextAnchor.MiddleLeft).Size(64f, 64f).Pos(60f, 0f).PreserveAspect()
            .Raycast(false);
        // Shows the player's token balance, not the price of the held fighter: HandleTokensChanged
        // writes the same string here and in the token pill.
        var tokens = Label(row, "0", 48f, MenuPalette.Title).Stretch(136f, 0f, 40f, 0f).Align(TextAnchor.MiddleLeft).Text!;
        var bonus = Ui.Image("Bonus", can, sprites?.DefaultImageSprite).At(TextAnchor.UpperRight).Size(160f, 84f)
            .Pos(30f, 30f).Rounded(42f).Color(_bonus).Raycast(false);
        // Init hides the badge, and UpdateTrashCanBonusTokens shows it for values from zero up, so
        // 0 appears as "+0" and only a negative value hides it.
        view._trashCanBonusTokens = bonus.GameObject;
        var bonusText = Label(bonus, "+0", 50f, MenuPalette.Sunken).Stretch(8f, 0f, 8f, 0f).BestFit(24f, 50f).Text!;
        return (tokens, bonusText);
    }

    // The opponent's squad health under the top bar, the player's at the bottom of the screen.
    private static (Text User, Text Opponent) BuildHealthBars(FightHUDUIView view, UiNode fight, SpriteHelper? sprites)
    {
        // This group's active state is also the sign of combat: InCombat reads it, so hiding the
        // bars for another reason would end double speed and make F do nothing.
        var bars = Ui.Group("HealthBars", fight);
        view._healthBars = bars.GameObject;
        // The opponent's bar starts right of the quit button, so that its heart does not cover the button, and sits
        // slim in the gap under the top bar, above the overhead bars of the enemy's back row.
        var (opponentSlider, opponentText) = HealthBar(bars, "OpponentHealth", TextAnchor.UpperCenter, new Vector2(90f, -262f),
            new Vector2(820f, 52f), sprites?.OpponentWarriorsHealthFill, _enemyHealth, sprites);
        var (userSlider, userText) = HealthBar(bars, "UserHealth", TextAnchor.LowerCenter, new Vector2(30f, 70f),
            new Vector2(900f, 64f), sprites?.YourWarriorsHealthFill, _playerHealth, sprites);
        view._userHealthSlider = userSlider;
        view._opponentHealthSlider = opponentSlider;
        // The user comes first here, although the opponent's bar is built first. Both values are
        // of type Text, so the compiler would not notice a swap.
        return (userText, opponentText);
    }

    private static (SliderUIView Slider, Text Text) HealthBar(UiNode bars, string name, TextAnchor anchor, Vector2 position,
        Vector2 size, Sprite? fillSprite, Color colour, SpriteHelper? sprites)
    {
        var bar = Ui.Image(name, bars, sprites?.DefaultImageSprite).At(anchor).Size(size.X, size.Y).Pos(position.X, position.Y)
            .Rounded(size.Y / 2f).Color(MenuPalette.Sunken.WithAlpha(0.9f)).Raycast(false);
        // Starts full and, on both bars, shrinks towards the left, unlike the mirrored round bars.
        // The side's own sprite is preferred and keeps its colours under white; the shared slider
        // fill is tinted instead.
        var fill = Ui.Image("Fill", bar, fillSprite ?? sprites?.DefaultSliderFill).Stretch(6f, 6f, 6f, 6f)
            .Filled(FillMethod.Horizontal, 1f, FillOrigin.Left).Color(fillSprite is null ? colour : Color.White).Raycast(false);
        // Half as tall again as the bar, so the heart stands out above and below it: 78 on the
        // 52-high bar, 96 on the 64-high one.
        var heart = size.Y * 1.5f;
        Ui.Image("Heart", bar, sprites?.HealthIcon).At(TextAnchor.MiddleLeft).Size(heart, heart).Pos(-30f, 0f).PreserveAspect()
            .Raycast(false);
        var text = Label(bar, "0", size.Y * 0.69f, MenuPalette.Title).Stretch(60f, 0f, 24f, 0f).BestFit(22f, size.Y * 0.69f).Text!;
        return (bar.GameObject.AddComponent(new SliderUIView { Fill = fill.Image }), text);
    }

    // "PAUSED" across the screen while paused; "x2" under the top bar while the combat runs at double speed.
    private static void BuildSpeedMarks(FightHUDUIView view, UiNode fight, SpriteHelper? sprites)
    {
        var paused = Ui.Image("Paused", fight, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter).Size(1080f, 260f)
            .Pos(0f, 80f).Color(_bannerBand).Raycast(false);
        Label(paused, PAUSED, 120f, MenuPalette.Title).Stretch(40f, 60f, 40f, 50f).BestFit(60f, 120f);
        Label(paused, "P or Space to resume", 44f, MenuPalette.Subtle).At(TextAnchor.LowerCenter).Size(900f, 60f).Pos(0f, 18f)
            .BestFit(24f, 44f);
        view._pausedBanner = paused.GameObject;
        // Both marks start hidden and are then switched by ApplyTimeScale, which touches them
        // before it compares the scale. They must therefore exist before UpdateSpeed or
        // SetOffline(false) can reach that method.
        paused.GameObject.SetActive(false);
        var fast = Ui.Image("Fast", fight, sprites?.DefaultImageSprite).At(TextAnchor.UpperRight).Size(130f, 90f)
            .Pos(-24f, -360f).Rounded(45f).Color(MenuPalette.Gold).Raycast(false);
        Label(fast, FAST, 60f, MenuPalette.Sunken).Stretch().BestFit(30f, 60f);
        view._fastBadge = fast.GameObject;
        fast.GameObject.SetActive(false);
    }

    // Where the banner's band stands (centre offset from the screen's middle, and size): across the board between
    // rounds, and in the gap between the board and the squad's health bar while the fighters fight.
    private static readonly Rect _bandAcrossBoard = new(0f, 260f, 1080f, 300f);
    /// <summary>
    /// Used when ShowNextStep is called with clearOfBoard. The title's margins of 30 and 90 leave
    /// it 130 of this height, against 180 in the band across the board, and best fit may shrink it
    /// from 120 down to 60.
    /// </summary>
    private static readonly Rect _bandBelowBoard = new(0f, -660f, 1080f, 250f);

    // The step banner across the middle of the screen with its token lines under it; it never catches the pointer.
    private static void BuildBanner(FightHUDUIView view, UiNode canvas)
    {
        var sprites = SpriteHelper.Instance;
        var holder = Ui.Group("NextStep", canvas);
        view._nextStepHolder = holder.GameObject;
        // Band and token panel are separate children of the holder, so PlaceBand moves and resizes
        // the band alone while the token lines keep their place.
        var band = Ui.Image("Band", holder, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter)
            .Size(_bandAcrossBoard.Width, _bandAcrossBoard.Height).Pos(_bandAcrossBoard.X, _bandAcrossBoard.Y)
            .Color(_bannerBand).Raycast(false);
        view._stepBand = band.GameObject;
        var texts = view._texts;
        texts.Step = Label(band, "Round 1", 50f, MenuPalette.Subtle).At(TextAnchor.UpperCenter).Size(900f, 70f).Pos(0f, -24f)
            .Text!;
        texts.StepTitle = Label(band, string.Empty, 120f, MenuPalette.Title).Stretch(40f, 30f, 40f, 90f).BestFit(60f, 120f).Text!;
        // The token lines sit under the coin strip that slides through the centre of the screen at the same time.
        var tokens = Ui.Image("Tokens", holder, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter).Size(560f, 330f)
            .Pos(0f, -300f).Rounded(40f).Color(_bannerBand).Raycast(false);
        // Kept apart from the holder because ShowNextStep hides just this panel when the total is
        // zero or less, and the title still shows.
        view._transitionTokens = tokens.GameObject;
        // The first three lines follow each other at their own height of 64 (-20, -84, -148). The
        // total comes 74 further down, which sets it off by an extra 10.
        Text Line(float y, float size, Color colour) =>
            Label(tokens, "+0", size, colour).At(TextAnchor.UpperCenter).Size(500f, 64f).Pos(0f, y).BestFit(24f, size).Text!;
        texts.RoundTokens = Line(-20f, 46f, MenuPalette.Title);
        texts.ResultTokens = Line(-84f, 46f, MenuPalette.Title);
        texts.InterestTokens = Line(-148f, 46f, MenuPalette.Title);
        texts.TotalTokens = Line(-222f, 66f, MenuPalette.Gold);
        holder.GameObject.SetActive(false);
    }

    /// <summary>
    /// Gives the shared defaults: centred, on one line, in the default font if there is a
    /// SpriteHelper. Callers chain their own Align or BestFit afterwards to override them, and read
    /// .Text from the returned node when they need to keep the component.
    /// </summary>
    private static UiNode Label(Transform parent, string text, float size, Color colour) =>
        Ui.Text("Text", parent, text, size).Font(SpriteHelper.Instance?.DefaultFontAsset).Align(TextAnchor.MiddleCenter)
            .TextColor(colour).Wrap(false);
}
