/*
 * Turns the text of a script into a list of steps, and stops with a DataException at the first
 * line it cannot read. Parse cuts the text into lines and words and passes each line that has
 * words to ReadStep. There a pattern match on the words picks the verb, while local functions that
 * share the words, file and line build the step, read conditions and numbers, and word the faults.
 */
using System.Globalization;
using Mishap.Platform.Resources;

namespace Mishap.Workbench.Scripts;

/// <summary>Pointer play written down, one step a line. A word that begins with '#' begins a comment.</summary>
public sealed record Script(string File, IReadOnlyList<Step> Steps)
{
    private const float UsualMoveSeconds = 0.5f;

    private static readonly string[] Events =
        ["scene", "level", "routine", "animation", "sound", "soul", "panel", "analytics", "error"];

    /// <summary>
    /// Faults quote the first entry that begins with the verb, so a lone "until" is answered with
    /// "until EVENT [NAME]". A verb without an entry here would be reported as unknown when its
    /// words do not fit.
    /// </summary>
    private static readonly string[] Forms =
    [
        "wait SECONDS", "until EVENT [NAME]", "until CONDITION", "expect CONDITION", "shot FILE.png", "tap AIM",
        "drag AIM AIM [SECONDS]", "press AIM", "move AIM [SECONDS]", "release",
    ];

    private const string Conditions = "'AIM visible', 'AIM hidden', 'AIM playing CLIP' or 'AIM near AIM [UNITS]'";

    /// <exception cref="DataException">A line is not a step.</exception>
    public static Script Parse(string text, string file = "script", int firstLine = 1)
    {
        var steps = new List<Step>();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            // A null separator splits at white space, which also drops the carriage return of a
            // Windows line ending. Only a word that starts with '#' ends the line, so "tap door#2
            // # again" keeps the copy number and gives "tap" and "door#2".
            string[] words = line.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries)
                .TakeWhile(word => !word.StartsWith('#')).ToArray();
            // Blank and comment lines make no step but still count: with firstLine 12, the third
            // line is reported as 14.
            if (words.Length > 0) steps.Add(ReadStep(words, file, firstLine + index));
        }
        return new Script(file, steps);
    }

    private static Step ReadStep(string[] words, string file, int line)
    {
        // The order of the arms matters. Event kinds come before conditions, so "until sound
        // visible" waits for a sound event named "visible", not for an object called "sound". The
        // quality test ignores case only to choose the arm; ReadCondition then accepts lower case
        // alone.
        return words switch
        {
            ["wait", var seconds] => Make(Verb.Wait) with { Seconds = Seconds(seconds) },
            ["until", var kind, .. var name] when Events.Contains(kind) =>
                Make(Verb.Until) with { Event = kind, Name = name.Length > 0 ? string.Join(' ', name) : null },
            ["until", _, var quality, ..] when Enum.TryParse<Quality>(quality, ignoreCase: true, out _) =>
                Make(Verb.Until) with { Condition = ReadCondition(words[1..]) },
            ["until", var kind, ..] => throw Fault($"'{kind}' is not an event (known: {string.Join(", ", Events)})"
                + $", nor is it followed by {Conditions}"),
            ["expect", .. var condition] => Make(Verb.Expect) with { Condition = ReadCondition(condition) },
            ["shot", _, ..] => Make(Verb.Shot) with { Name = string.Join(' ', words[1..]) },
            ["tap", var aim] => Make(Verb.Tap) with { Aim = new(aim) },
            ["drag", var from, var to, .. { Length: <= 1 } time] =>
                Make(Verb.Drag) with { Aim = new(from), Destination = new(to), Seconds = MoveSeconds(time) },
            ["press", var aim] => Make(Verb.Press) with { Aim = new(aim) },
            ["move", var aim, .. { Length: <= 1 } time] => Make(Verb.Move) with { Aim = new(aim), Seconds = MoveSeconds(time) },
            ["release"] => Make(Verb.Release),
            _ => throw Fault(Forms.FirstOrDefault(form => form.Split(' ')[0] == words[0]) is { } form
                ? $"expected '{form}'"
                : $"'{words[0]}' is not a step (known: {string.Join(", ", Forms.Select(each => each.Split(' ')[0]).Distinct())})"),
        };

        Step Make(Verb verb) => new(verb, string.Join(' ', words), line);

        DataException Fault(string problem) => new(file, line, problem);

        Condition ReadCondition(string[] given) => given switch
        {
            [var aim, "visible"] => new Condition(new(aim), Quality.Visible),
            [var aim, "hidden"] => new Condition(new(aim), Quality.Hidden),
            [var aim, "playing", var clip] => new Condition(new(aim), Quality.Playing) { Clip = clip },
            [var aim, "near", var other, .. { Length: <= 1 } units] =>
                new Condition(new(aim), Quality.Near) { Other = new(other), Units = units is [var word] ? Units(word) : Condition.UsualNearness },
            _ => throw Fault($"expected {Conditions}"),
        };

        // The number style admits no sign or exponent, so "1.5" passes while "-1" and "1e3" fail.
        // TryParse takes "Infinity" whatever the style, hence the finite test. Zero is refused
        // here, though Seconds accepts it.
        float Units(string word) =>
            float.TryParse(word, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float value)
            && float.IsFinite(value) && value > 0
                ? value
                : throw Fault($"expected a distance in units, not '{word}'");

        float MoveSeconds(string[] given) => given is [var word] ? Seconds(word) : UsualMoveSeconds;

        float Seconds(string word) =>
            float.TryParse(word, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float value)
            && float.IsFinite(value)
                ? value
                : throw Fault($"expected a number of seconds, not '{word}'");
    }
}
