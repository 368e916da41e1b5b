using System.Text;

namespace Zarn.CheatConsole.Runtime;

/// <summary>
/// Splits a typed line into its words: runs of spaces separate them, and double quotes hold a word with spaces
/// (or an empty one, <c>""</c>). An unclosed quote runs to the end of the line.
/// </summary>
public static class CommandLine
{
    public static List<string> Split(string? line)
    {
        var words = new List<string>();
        if (string.IsNullOrEmpty(line)) return words;
        var word = new StringBuilder();
        var inWord = false;
        var quoted = false;
        foreach (var c in line)
        {
            if (c == '"')
            {
                quoted = !quoted;
                inWord = true;
            }
            else if (char.IsWhiteSpace(c) && !quoted)
            {
                if (inWord) words.Add(word.ToString());
                word.Clear();
                inWord = false;
            }
            else
            {
                word.Append(c);
                inWord = true;
            }
        }
        if (inWord) words.Add(word.ToString());
        return words;
    }
}
