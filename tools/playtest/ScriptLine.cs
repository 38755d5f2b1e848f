namespace OrvelloApps.Carvale.Playtest;

/// <summary>A word of a script line; quoted words keep their spaces and are always text.</summary>
public readonly record struct Word(string Text, bool Quoted)
{
    public override string ToString() => Text;
}

/// <summary>Splits a script line into words: spaces separate, double quotes group, # outside quotes ends the line.</summary>
public static class ScriptLine
{
    public static List<Word> Split(string line)
    {
        var words = new List<Word>();
        var i = 0;
        while (i < line.Length)
        {
            var c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#') break;
            if (c == '"') words.Add(new Word(Quoted(line, ref i), true));
            else
            {
                var start = i;
                while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
                words.Add(new Word(line[start..i], false));
            }
        }
        return words;
    }

    /// <summary>Reads a quoted word from the opening quote at <paramref name="i"/>; \" and \\ stand for themselves.</summary>
    static string Quoted(string line, ref int i)
    {
        var text = new System.Text.StringBuilder();
        i++;
        while (i < line.Length && line[i] != '"')
        {
            if (line[i] == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\') i++;
            text.Append(line[i++]);
        }
        if (i >= line.Length) throw new CommandException("a quoted text is not closed");
        i++;
        return text.ToString();
    }
}

/// <summary>A command that cannot be carried out; its message becomes the line "error MESSAGE".</summary>
public sealed class CommandException(string message) : Exception(message);
