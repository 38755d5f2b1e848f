/*
 * Tests members of the booted world against values written in the script, either once or before
 * each frame until they match. Both commands split their words through Condition, read the member
 * through its MemberPath and judge it with Holds. A failed test is thrown as a CommandException,
 * which Execute turns into an error answer.
 */
using System.Globalization;

namespace OrvelloApps.Carvale.Playtest;

public sealed partial class Driver
{
    /// <summary>Numbers within this of each other are equal: positions in metres come out of float arithmetic.</summary>
    const double Tolerance = 1e-4;

    static readonly string[] Operators = ["==", "!=", "<", "<=", ">", ">="];

    string? Expect(Queue<Word> words)
    {
        // The array is filled before the call, so it keeps the words that Condition then clears
        // from the queue.
        var (path, op, expected) = Condition(words, [.. words]);
        var actual = path.Get(Booted());
        if (!Holds(actual, op, expected)) throw new CommandException($"{ValueText.Format(actual)} is not {op} {expected}");
        return null;
    }

    /// <summary>Runs frames until the condition holds, at most N; answers how many it took.</summary>
    string? Until(Queue<Word> words)
    {
        var rest = words.ToArray();
        if (rest is not [.., { Text: "within" }, var limit]) throw new CommandException("until takes PATH OP VALUE within N");
        var frames = Count(new Queue<Word>([limit]), "within");
        var (path, op, expected) = Condition(words, rest[..^2]);
        var world = Booted();
        // The test comes before the step: a condition that already holds answers 0, and within 3
        // allows four tests around three frames.
        for (var ran = 0; ; ran++)
        {
            var actual = path.Get(world);
            if (Holds(actual, op, expected)) return ran.ToString(CultureInfo.InvariantCulture);
            if (ran == frames) throw new CommandException($"{ValueText.Format(actual)} is still not {op} {expected} after {frames} frames");
            KeepRealTime();
            stats.Step(world);
        }
    }

    static (MemberPath, string, string) Condition(Queue<Word> words, Word[] condition)
    {
        // Clearing takes the place of End, since all words after the operator belong to the value;
        // 1 2 3 is joined again into one vector text.
        words.Clear();
        if (condition is not [var path, var op, _, ..] || !Operators.Contains(op.Text))
            throw new CommandException($"a condition is PATH OP VALUE, with OP one of {string.Join(" ", Operators)}");
        return (MemberPath.Parse(path.Text), op.Text, string.Join(" ", condition[2..].Select(w => w.Text)));
    }

    /// <summary>Compares as numbers (each of a vector's) when both sides are numbers, else as text.</summary>
    public static bool Holds(object? actual, string op, string expected)
    {
        var text = ValueText.Format(actual);
        var a = Numbers(text);
        var e = Numbers(expected);
        if (a != null && e != null && a.Length == e.Length)
        {
            // One differing component is enough for !=: with 1 2 3 against 1 2 4, All is false,
            // and false == false holds.
            if (op is "==" or "!=") return (op == "==") == a.Zip(e).All(p => Math.Abs(p.First - p.Second) <= Tolerance);
            if (a.Length != 1) throw new CommandException($"{op} compares single numbers");
            // Tolerance loosens <= and >= but tightens < and >, so 1.00005 against 1 passes <= and
            // fails >.
            return op switch
            {
                "<" => a[0] < e[0] - Tolerance,
                "<=" => a[0] <= e[0] + Tolerance,
                ">" => a[0] > e[0] + Tolerance,
                _ => a[0] >= e[0] - Tolerance,
            };
        }
        // Number lists of different lengths also end up here and are compared as text.
        return op switch
        {
            "==" => text == expected,
            "!=" => text != expected,
            _ => throw new CommandException($"{op} compares numbers, and {text} or {expected} is not one"),
        };
    }

    /// <summary>
    /// Null when the text is blank or any part is not a number, which sends Holds to its text
    /// comparison.
    /// </summary>
    static double[]? Numbers(string text)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = new double[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!double.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i])) return null;
        return parts.Length > 0 ? numbers : null;
    }
}
