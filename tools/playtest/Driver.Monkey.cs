namespace OrvelloApps.Carvale.Playtest;

/// <summary>Seeded random play: keys, buttons, sticks, mouse moves, fingers and clicks on whatever the screen shows.</summary>
public sealed partial class Driver
{
    // Chances per frame of each kind of input.
    const float ButtonChance = 0.25f;
    const float MouseChance = 0.2f;
    const float AxisChance = 0.1f;
    const float ClickChance = 0.05f;
    const float TouchChance = 0.05f;
    const float MouseStepPixels = 40;
    const int Fingers = 2;
    static readonly string[] MonkeyKeys =
    [
        "W", "A", "S", "D", "Q", "E", "F", "M", "Space", "Enter", "Escape", "Up", "Down", "Left", "Right", "[", "]", "1", "2", "3", "4",
        "mouse.left", "mouse.right", "pad.south", "pad.east", "pad.west", "pad.north", "pad.start", "pad.up", "pad.down", "pad.left", "pad.right",
    ];

    /// <summary>
    /// Runs N frames of random input drawn from the run's seed; quitting and links change nothing here. Fingers touch
    /// only on handheld profiles. Answers what it watched (see <see cref="MonkeyWatch"/>); breaks off at the first fault.
    /// </summary>
    string? Monkey(Queue<Word> words)
    {
        var frames = Count(words, "monkey");
        End(words);
        var world = Booted();
        var devices = seams.RequireInput();
        var screen = seams.RequireScreen();
        var random = new RandomSource(options.Seed);
        var touches = options.Platform.Answers.Kind == DeviceKind.Handheld;
        var watch = new MonkeyWatch(world, screen);
        var held = new HashSet<string>();
        var down = new bool[Fingers];
        try
        {
            for (var i = 0; i < frames;)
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
                if (touches && random.Value < TouchChance)
                {
                    var finger = random.Range(0, Fingers);
                    if (down[finger]) devices.Lift(finger);
                    else devices.Touch(finger, new Vector2(random.Value, random.Value));
                    down[finger] = !down[finger];
                }
                var ran = 1;
                if (random.Value < ClickChance && screen.Labels() is { Count: > 0 } labels
                    && screen.Locate(labels[random.Range(0, labels.Count)], out _) is { } at)
                {
                    ClickAt(at);
                    ran = 2;
                }
                else stats.Step(world);
                i += ran;
                watch.Ran(ran);
            }
            return watch.Report();
        }
        finally
        {
            foreach (var key in held) devices.SetButton(key, false);
            foreach (var axis in Axes) devices.SetAxis(axis, 0);
            for (var finger = 0; finger < Fingers; finger++)
                if (down[finger]) devices.Lift(finger);
        }
    }
}
