/*
 * Puts each screen together with something missing and checks that this throws an
 * InvalidOperationException naming what is missing. A theory row gives a case name and the
 * expected part, Assemble turns the name into an action, and the action runs inside Assert.Throws.
 * Bare and BareTemplate build screens without the parts their templates would supply, so the check
 * on parts fails; the cases about callbacks use the real template and null out one callback, so
 * the parts pass and the callback is what fails. The parameterless Profile, Search, Evolution and
 * Closed supply complete callbacks that do nothing.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Runtime.Features.UI.IntroducingTheEnemy;
using Zarn.Runtime.Features.UI.MergeEvolution;
using Zarn.Runtime.Features.UI.OpponentFound;
using Zarn.Runtime.Features.UI.SearchingForOpponent;
using Zarn.Runtime.Features.UI.UserProfileMenu;
using Zarn.Runtime.Features.UI.Utility;

namespace Zarn.Game.Tests.UI;

/// <summary>
/// Each screen checks its parts and its callbacks when it is put together: a screen built without a part, or
/// handed a callback that is missing, fails there, naming the screen and the part, instead of later doing nothing.
/// </summary>
public sealed class ScreenWiringTests
{
    private readonly UiStage _stage = new();

    /// <summary>
    /// A bare screen lacks several parts at once, and its row names the one that is checked first:
    /// "bare profile" must stop at animator. Changing the order of the checks in a screen therefore
    /// changes its row here. The names are compared letter by letter, capitals included.
    /// </summary>
    [Theory]
    [InlineData("bare profile", "UserProfileMenuUIView.animator")]
    [InlineData("profile without its close", "UserProfileMenuUIView.OnClose")]
    [InlineData("profile without the new name", "UserProfileMenuUIView.OnUsernameChanged")]
    [InlineData("bare profile icon", "UserProfileIconUIView.button")]
    [InlineData("bare search", "SearchingForOpponentUIView.cancelButton")]
    [InlineData("search without its cancel", "SearchingForOpponentUIView.OnCancel")]
    [InlineData("search without its found", "SearchingForOpponentUIView.OnFound")]
    [InlineData("bare found", "OpponentFoundUIView.userUIView")]
    [InlineData("found without its close", "OpponentFoundUIView.OnClosed")]
    [InlineData("bare introduction", "IntroducingTheEnemyUIView.userUIView")]
    [InlineData("introduction without its close", "IntroducingTheEnemyUIView.OnClosed")]
    [InlineData("bare merge evolution", "MergeEvolutionUIView.Option1")]
    [InlineData("merge evolution over bare options", "MergeEvolutionWarriorUIView.LockedGroup")]
    [InlineData("merge evolution without its choice", "MergeEvolutionUIView.OnWarriorModelChosen")]
    [InlineData("bare round victory", "PveVictoryUIView.Button")]
    [InlineData("round victory without its tokens", "PveVictoryUIView.TokensText")]
    [InlineData("round defeat without its close", "PveDefeatUIView.OnClosed")]
    [InlineData("fight victory without its rewards", "PvpVictoryUIView.Animator")]
    [InlineData("fight defeat without its close", "PvpDefeatUIView.OnClosed")]
    public void A_screen_missing_a_part_or_a_callback_fails_where_it_is_put_together_naming_it(string screen, string part)
    {
        // Assemble is evaluated before Assert.Throws begins, so a misspelt case name fails the
        // test with "no such case" and cannot pass for a wiring error.
        var error = Assert.Throws<InvalidOperationException>(Assemble(screen));
        // The whole message is compared, so a screen that adds or drops a word around the part's
        // name fails as well.
        Assert.Equal(part + Wiring.NOT_WIRED, error.Message);
    }

    /// <summary>
    /// Each arm returns a lambda and builds nothing until it is invoked. Some cases supply just
    /// enough to reach a later check. The round victory with a Button gets past that part and stops
    /// at TokensText; the fight victory with a Button stops at Animator. The merge evolution with
    /// two bare options has its own Option1 and Option2 filled, so the error comes from an option
    /// and names MergeEvolutionWarriorUIView.LockedGroup.
    /// </summary>
    private Action Assemble(string screen) => screen switch
    {
        "bare profile" => () => Bare<UserProfileMenuUIView>().Init(0, Profile()),
        "profile without its close" => () => Profile(Profile() with { OnClose = null! }),
        "profile without the new name" => () => Profile(Profile() with { OnUsernameChanged = null! }),
        "bare profile icon" => () => Bare<UserProfileIconUIView>().Init(0, null, _ => { }),
        "bare search" => () => Bare<SearchingForOpponentUIView>().Init(new SearchingForOpponentUIViewSettings(), Search()),
        "search without its cancel" => () => Search(Search() with { OnCancel = null! }),
        "search without its found" => () => Search(Search() with { OnFound = null! }),
        "bare found" => () => Bare<OpponentFoundUIView>().Init(new OpponentFoundUIViewSettings(), new OpponentFoundCallbacks { OnClosed = () => { } }),
        "found without its close" => () => OpponentFoundUIView.DefaultTemplate.Instantiate(_stage.Canvas.Transform)
            .Init(new OpponentFoundUIViewSettings(), new OpponentFoundCallbacks { OnClosed = null! }),
        "bare introduction" => () => Bare<IntroducingTheEnemyUIView>()
            .Init(new IntroducingTheEnemyUIViewSettings(), new IntroducingTheEnemyCallbacks { OnClosed = () => { } }),
        "introduction without its close" => () => IntroducingTheEnemyUIView.DefaultTemplate.Instantiate(_stage.Canvas.Transform)
            .Init(new IntroducingTheEnemyUIViewSettings(), new IntroducingTheEnemyCallbacks { OnClosed = null! }),
        "bare merge evolution" => () => Bare<MergeEvolutionUIView>().Init(Evolution()),
        "merge evolution over bare options" => () => Node().GameObject.AddComponent(new MergeEvolutionUIView
        {
            Option1 = Bare<MergeEvolutionWarriorUIView>(),
            Option2 = Bare<MergeEvolutionWarriorUIView>(),
        }).Init(Evolution()),
        "merge evolution without its choice" => () => MergeEvolutionUIView.DefaultTemplate.Instantiate(_stage.Canvas.Transform)
            .Init(new MergeEvolutionCallbacks { OnWarriorModelChosen = null! }),
        "bare round victory" => () => PveVictoryUIView.Create(BareTemplate(() => new PveVictoryUIView()), Closed()),
        "round victory without its tokens" => () => PveVictoryUIView.Create(BareTemplate(() => new PveVictoryUIView { Button = Button() }), Closed()),
        "round defeat without its close" => () => PveDefeatUIView.Create(PveDefeatUIView.DefaultTemplate, new ResultScreenCallbacks { OnClosed = null! }),
        "fight victory without its rewards" => () => PvpVictoryUIView.Create(BareTemplate(() => new PvpVictoryUIView { Button = Button() }), Closed()),
        "fight defeat without its close" => () => PvpDefeatUIView.Create(PvpDefeatUIView.DefaultTemplate, new ResultScreenCallbacks { OnClosed = null! }),
        _ => throw new ArgumentOutOfRangeException(nameof(screen), screen, "no such case"),
    };

    /// <summary>
    /// Makes a new node on each call, so the two options of one merge evolution screen sit on
    /// separate objects.
    /// </summary>
    private UiNode Node() => Ui.Group("Bare", _stage.Canvas.Transform);

    /// <summary>
    /// Adds the component directly, without its template, so none of the parts a template would
    /// fill in are set. The callbacks passed beside it are complete, which leaves the parts as the
    /// only possible cause.
    /// </summary>
    private T Bare<T>() where T : Component, new() => Node().GameObject.AddComponent<T>();

    /// <summary>
    /// A real button, placed on the stage's canvas and not inside the screen under test. That is
    /// enough here, because these cases only need the screen's Button field to be filled.
    /// </summary>
    private Button Button() => Ui.Button("Continue", _stage.Canvas.Transform, "OK").Button!;

    // A screen template that builds only the component it is given, on a canvas of its own as the real ones do.
    private static Template<T> BareTemplate<T>(Func<T> create) where T : Component =>
        new("Bare", parent => Ui.Canvas("Bare", 0, parent).GameObject.AddComponent(create()));

    /// <summary>
    /// The overload without arguments only makes callbacks. A case replaces one of them through a
    /// with expression, so exactly that one is missing.
    /// </summary>
    private static UserProfileMenuCallbacks Profile() => new() { OnIconChanged = _ => { }, OnUsernameChanged = _ => { }, OnClose = () => { } };

    /// <summary>
    /// The overload with an argument builds the real screen. Its template supplies the parts, so
    /// Init gets as far as the callbacks.
    /// </summary>
    private void Profile(UserProfileMenuCallbacks callbacks) =>
        UserProfileMenuUIView.DefaultTemplate.Instantiate(_stage.Canvas.Transform).Init(0, callbacks);

    /// <summary>
    /// Paired like Profile: this overload makes the callbacks and the next one builds the screen
    /// with them.
    /// </summary>
    private static SearchingForOpponentCallbacks Search() => new() { OnFound = () => { }, OnCancel = () => { } };

    /// <summary>
    /// Default settings will do, since Init has to fail on the missing callback before any search
    /// is shown.
    /// </summary>
    private void Search(SearchingForOpponentCallbacks callbacks) =>
        SearchingForOpponentUIView.DefaultTemplate.Instantiate(_stage.Canvas.Transform).Init(new SearchingForOpponentUIViewSettings(), callbacks);

    /// <summary>
    /// Used where parts are missing, so that the callback cannot be what Init complains about.
    /// </summary>
    private static MergeEvolutionCallbacks Evolution() => new() { OnWarriorModelChosen = (_, _, _) => { } };

    /// <summary>
    /// Serves the victory cases, where a part is missing. The two defeat cases make their own set
    /// with a null OnClosed instead.
    /// </summary>
    private static ResultScreenCallbacks Closed() => new() { OnClosed = () => { } };
}
