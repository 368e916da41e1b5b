namespace Zarn.CheatConsole.Runtime;

/// <summary>What a history line is, which sets its colour: a command's own output, the typed line, or a refusal.</summary>
public enum HistoryLineKind
{
    OUTPUT,
    ECHO,
    ERROR,
}
