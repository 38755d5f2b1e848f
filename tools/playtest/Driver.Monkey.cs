namespace OrvelloApps.Carvale.Playtest;

/// <summary>Seeded random play: keys, buttons, sticks, mouse moves and clicks on whatever the screen shows.</summary>
public sealed partial class Driver
{
    // Chances per frame of each kind of input.
    const float ButtonChance = 0.25f;
    const float MouseChance = 0.2f;
    const float AxisChance = 0.1f;
    const float ClickChance = 0.05f;
    const float MouseStepPixels = 40;
    static readonly string[] MonkeyKeys = ["W", "A", "S", "D", "Q", "E", "M", "Space", "Enter", "Escape", "[", "]", "1", "2", "3", "mouse.left", "mouse.right", "pad.south", "pad.east"];

    /// <summary>Runs N frames of random input drawn from the run's seed; quitting and links change nothing here.</summary>
    string? Monkey(Queue<Word> words)
    {
        var frames = Count(words, "monkey");
        End(words);
        var world = Booted();
        var devices = seams.RequireInput();
        var screen = seams.RequireScreen();
        var random = new RandomSource(options.Seed);
        var held = new HashSet<string>();
        for (var i = 0; i < frames; i++)
        {
            if (random.Value < ButtonChance)
            {
                var key = MonkeyKeys[random.Range(0, MonkeyKeys.Length)];
                var wasHeld = held.Remove(key);
                if (!wasHeld) held.Add(key);
                devices.SetButton(key, !wasHeld);
            }
            if (random.Value < MouseChance) devices.MoveMouse(random.Range(-MouseStepPixels, MouseStepPixels), random.Range(-MouseStepPixels, MouseStepPixels));
            if (random.Value < AxisChance) devices.SetAxis(Axes[random.Range(0, Axes.Length)], random.Range(-1f, 1f));
            if (random.Value < ClickChance && screen.Labels() is { Count: > 0 } labels
                && screen.Locate(labels[random.Range(0, labels.Count)], out _) is { } at)
            {
                ClickAt(at);
                i++;
                continue;
            }
            stats.Step(world);
        }
        foreach (var key in held) devices.SetButton(key, false);
        foreach (var axis in Axes) devices.SetAxis(axis, 0);
        return null;
    }
}
