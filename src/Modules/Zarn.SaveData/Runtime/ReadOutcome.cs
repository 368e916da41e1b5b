namespace Zarn.SaveData.Runtime;

/// <summary>What reading a save file's bytes gave: text to parse, or why there is none.</summary>
internal enum ReadOutcome
{
    TEXT,
    MISSING,
    UNREADABLE,
    TOO_LARGE,
}
