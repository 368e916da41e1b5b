/*
 * Writes one FightHistoryEntry into the parts of a prebuilt row. Present derives the result, its
 * colour and the date itself, takes two lines from the static OpponentLine and DetailsLine, and
 * gets the sprites through the iconOf callback. Rows are reused, so each call overwrites what the
 * previous entry left.
 */
using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightHistoryFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.FightHistoryList;

/// <summary>One fight of the history: result and date, opponent and arena, kind, rounds won, trophies and gold, and the final squad's icons.</summary>
public sealed partial class FightHistoryRowUIView : View
{
    public const string VICTORY = "VICTORY";
    public const string DEFEAT = "DEFEAT";
    public const string SURRENDERED = " (left)";

    public Image? Strip { get; init; }

    public Text? Result { get; init; }

    public Text? Date { get; init; }

    public Text? Opponent { get; init; }

    public Text? Details { get; init; }

    public Image[] SquadIcons { get; init; } = [];

    public void Present(FightHistoryEntry entry, Func<WarriorType, Sprite?> iconOf)
    {
        // Any result other than VICTORY is shown as a defeat.
        var won = entry.Result == FightResult.VICTORY;
        var color = won ? VictoryColor : DefeatColor;
        if (Strip is not null) Strip.Color = color;
        if (Result is not null)
        {
            Result.Value = (won ? VICTORY : DEFEAT) + (entry.Surrendered ? SURRENDERED : "");
            Result.Color = color;
        }
        // The time is shown in the local zone, while the invariant culture keeps the format the
        // same under any system language.
        if (Date is not null) Date.Value = entry.Date.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        if (Opponent is not null) Opponent.Value = OpponentLine(entry);
        if (Details is not null) Details.Value = DetailsLine(entry);
        // Icons past the end of the squad are switched off, since a reused row may still show a
        // larger squad. Squad members beyond SquadIcons.Length are left out.
        for (var i = 0; i < SquadIcons.Length; i++)
        {
            var shown = i < entry.Squad.Count;
            SquadIcons[i].GameObject.SetActive(shown);
            if (shown) SquadIcons[i].Sprite = iconOf(entry.Squad[i].Type);
        }
        Show();
    }

    /// <summary>"vs Name - Arena".</summary>
    public static string OpponentLine(FightHistoryEntry entry) =>
        "vs " + (entry.Opponent.Length > 0 ? entry.Opponent : "?") + (entry.Arena.Length > 0 ? "  -  " + entry.Arena : "");

    /// <summary>"PvP  Rounds 7/11  +30 trophies  +300 gold".</summary>
    public static string DetailsLine(FightHistoryEntry entry)
    {
        var invariant = CultureInfo.InvariantCulture;
        // A negative number brings its own minus sign, so only zero and above get a plus: 30 gives
        // "+30", 0 gives "+0" and -12 gives "-12".
        var trophies = entry.Trophies >= 0 ? "+" + entry.Trophies.ToString(invariant) : entry.Trophies.ToString(invariant);
        return (entry.Pvp ? "PvP" : "PvE") + "   Rounds " + entry.RoundsWon.ToString(invariant) + "/" +
            entry.Rounds.ToString(invariant) + "   " + trophies + " trophies   +" + entry.Gold.ToString("0", invariant) + " gold";
    }

    /// <summary>
    /// The content changes only in Present, so the row needs no updates.
    /// </summary>
    protected override bool WantsUpdates => false;
}
