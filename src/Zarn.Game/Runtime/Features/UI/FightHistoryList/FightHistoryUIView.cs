/*
 * Shows the stored fights in a fixed set of rows. Init must run first: it keeps the callbacks,
 * checks the wiring and leaves the window hidden. Each Open then reads the entries afresh and
 * hands them to the rows by index.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.FightHistoryList;

/// <summary>The profile's list of the player's last fights, newest first; it reads the history each time it opens.</summary>
public sealed partial class FightHistoryUIView : View
{
    public const string TITLE = "FIGHT HISTORY";
    /// <summary>
    /// The number is fixed text, so a change to FightHistorySaveData.CAPACITY has to be repeated
    /// here.
    /// </summary>
    public const string NO_FIGHTS = "No fights yet. Your last 50 fights will be listed here.";

    private FightHistoryCallbacks? _callbacks;

    public FightHistoryRowUIView[] Rows { get; init; } = [];

    public Text? Empty { get; init; }

    public Button? CloseButton { get; init; }

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>
    /// Call once, as each call adds another Hide handler to the button.
    /// </summary>
    public void Init(FightHistoryCallbacks callbacks)
    {
        const string owner = nameof(FightHistoryUIView);
        _callbacks = callbacks;
        Wiring.Require(Empty, owner);
        Wiring.Require(CloseButton, owner).OnClick += Hide;
        if (Rows.Length == 0) throw new InvalidOperationException(owner + ".Rows" + Wiring.NOT_WIRED);
        Hide();
    }

    public void Open()
    {
        // Before Init there is nothing to read, so the window stays as it is.
        if (_callbacks is null) return;
        var entries = _callbacks.Entries();
        for (var i = 0; i < Rows.Length; i++)
        {
            if (i < entries.Count) Rows[i].Present(entries[i], _callbacks.IconOf);
            else Rows[i].Hide();
        }
        Empty!.GameObject.SetActive(entries.Count == 0);
        Show();
    }

    protected override bool WantsUpdates => false;
}
