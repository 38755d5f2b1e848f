using System.Globalization;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>What every playthrough does with the driver: run lines that must succeed and read the vectors it answers.</summary>
static class Steps
{
    /// <summary>
    /// A returning player's save: he has played before, so Play starts a hunt rather than the tutorial, and he aims
    /// at the middle sensitivity.
    /// </summary>
    public static readonly string[] ReturningPlayer = ["pref HavePlayedBefore 5", "pref ControlsSlider 0.5"];

    /// <summary>Runs a script line that must answer ok; returns its value, or "" when it answered none.</summary>
    /// <param name="context">What was being done, named in a failure.</param>
    public static string Ok(Driver driver, string line, string context = "")
    {
        var answer = driver.Execute(line) ?? "ok";
        Assert.True(answer.StartsWith("ok", StringComparison.Ordinal), context.Length > 0 ? $"{context}: {line}: {answer}" : $"{line}: {answer}");
        return answer.Length > 3 ? answer[3..] : "";
    }

    /// <summary>One press of a controller's or a remote's button, then the frames its repeat delay blocks.</summary>
    public static void PadStep(Driver driver, string input, string context = "")
    {
        Ok(driver, $"press {input}", context);
        Ok(driver, $"wait {OrvelloApps.Carvale.Game.PadNavigator.RepeatFrames}", context);
    }

    public static Vector3 Vector(string text)
    {
        var parts = text.Split(' ').Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return new Vector3(parts[0], parts[1], parts[2]);
    }

    /// <summary>Mouse pixels per degree of turn, roughly, at the default sensitivity.</summary>
    const float MousePerDegree = 4;

    /// <summary>One move of the mouse that turns the view towards <paramref name="wanted"/> (a direction from the camera), as a player's hand would.</summary>
    public static void TurnTowards(Driver driver, Vector3 wanted, string context = "")
    {
        var facing = Vector(Ok(driver, "get ShooterGameCamera.Transform.Forward", context));
        var across = MathX.DeltaAngle(MathX.Deg(MathF.Atan2(facing.X, facing.Z)), MathX.Deg(MathF.Atan2(wanted.X, wanted.Z)));
        var up = MathX.Deg(MathF.Asin(wanted.Y)) - MathX.Deg(MathF.Asin(facing.Y));
        Ok(driver, string.Create(CultureInfo.InvariantCulture, $"mouse {Pixels(across)} {Pixels(-up)}"), context);
    }

    /// <summary>Mouse pixels for a turn in degrees: at least one pixel, at most a flick.</summary>
    static int Pixels(float degrees)
    {
        var pixels = degrees * MousePerDegree;
        return (int)Math.Clamp(MathF.Abs(pixels) < 1 && MathF.Abs(degrees) > 0.05f ? MathF.Sign(pixels) : MathF.Round(pixels), -30, 30);
    }

    /// <summary>The finger that taps controls; others hold the sticks.</summary>
    public const int Tapper = 9;

    /// <summary>A point of the screen as the fractions from its top left that the touch command takes.</summary>
    public static string At(Vector2 fraction) => string.Create(CultureInfo.InvariantCulture, $"{fraction.X} {fraction.Y}");

    /// <summary>A finger down and up on the centre of a control found by its object's name or its caption.</summary>
    public static void Tap(Driver driver, string control)
    {
        var world = driver.World!;
        world.UI.LayOut();
        var found = world.FindAll<Selectable>(includeHidden: false)
            .FirstOrDefault(s => s.IsInteractable && (s.Object.Name == control || s.Object.GetComponentInChildren<Label>()?.Text == control));
        Assert.True(found != null, $"{control} is there to tap");
        TapOn(driver, found.Object);
    }

    public static void TapOn(Driver driver, SceneObject target, int frames = 1)
    {
        // A button shown since the last frame has its place once the interface is laid out again.
        driver.World!.UI.LayOut();
        var r = UiTransform.Of(target).ScreenRect;
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2) / driver.World!.Input.Screen.Size;
        Ok(driver, $"touch {Tapper} {At(centre)}", target.Name);
        Ok(driver, $"wait {frames}");
        Ok(driver, $"lift {Tapper}");
        Ok(driver, "wait 1");
    }
}
