namespace OrvelloApps.Carvale.Playtest;

/// <summary>The driver's device input, written into the engine's devices as a window's events would be.</summary>
sealed class EngineDeviceInput(World world) : IDeviceInput
{
    InputDevices Devices => world.Input.Devices;

    public void SetButton(string input, bool down)
    {
        if (input.StartsWith("mouse.", StringComparison.Ordinal))
            Devices.SetMouseButton(input[6..] switch
            {
                "left" => MouseButton.Left,
                "right" => MouseButton.Right,
                "middle" => MouseButton.Middle,
                _ => throw new CommandException($"no mouse button is called {input}"),
            }, down);
        else if (input.StartsWith("pad.", StringComparison.Ordinal))
            Pad().SetButton(PadButtonNamed(input[4..]), down);
        else if (KeyNames.TryParse(input, out var key))
            Devices.SetKey(key, down);
        else
            throw new CommandException($"no key or button is called {input}");
    }

    public void SetAxis(string axis, float value)
    {
        var pad = Pad();
        var v = Math.Clamp(value, -1, 1);
        switch (axis)
        {
            case "pad.leftX": pad.LeftStick = pad.LeftStick with { X = v }; break;
            case "pad.leftY": pad.LeftStick = pad.LeftStick with { Y = v }; break;
            case "pad.rightX": pad.RightStick = pad.RightStick with { X = v }; break;
            case "pad.rightY": pad.RightStick = pad.RightStick with { Y = v }; break;
            case "pad.leftTrigger": pad.LeftTrigger = MathX.Clamp01(v); break;
            case "pad.rightTrigger": pad.RightTrigger = MathX.Clamp01(v); break;
            default: throw new CommandException($"no axis is called {axis}");
        }
    }

    public void MoveMouse(float dx, float dy) => Devices.MoveMouse(new Vector2(dx, dy));

    public void PointAt(Vector2 fraction) => Devices.MousePosition = fraction * Devices.Screen.Size;

    public void Touch(int finger, Vector2 fraction) => Devices.SetTouch(finger, fraction);

    public void Lift(int finger) => Devices.LiftTouch(finger);

    public void Type(string text) => Devices.Type(text);

    /// <summary>The script's pad, plugged in the first time a script touches one.</summary>
    Gamepad Pad() => Devices.FindGamepad(0) ?? Devices.ConnectGamepad(0, "script pad");

    /// <summary>The d-pad answers to its short names, as the driver lists them: pad.up, pad.down, pad.left, pad.right.</summary>
    static PadButton PadButtonNamed(string name) =>
        name switch
        {
            "up" => PadButton.DPadUp,
            "down" => PadButton.DPadDown,
            "left" => PadButton.DPadLeft,
            "right" => PadButton.DPadRight,
            _ => Enum.TryParse<PadButton>(name, ignoreCase: true, out var parsed) ? parsed : throw new CommandException($"no pad button is called pad.{name}"),
        };
}

/// <summary>The interface as laid out for the screen: its texts, and where its controls can be clicked.</summary>
sealed class EngineScreen(World world) : IScreenInterface
{
    public IReadOnlyList<string> Labels() => [.. world.UI.ShownLabels().Select(l => l.Text).Where(t => t.Length > 0)];

    public Vector2? Locate(string target, out string problem)
    {
        var found = world.FindAll<Selectable>(includeHidden: true)
            .Where(s => string.Equals(CaptionOf(s), target, StringComparison.OrdinalIgnoreCase) || s.Object.Name == target)
            .ToList();
        problem = "";
        if (found.Count == 0)
        {
            problem = $"no control is called {target}";
            return null;
        }
        var showing = found.FirstOrDefault(s => s.Object.ActiveInHierarchy);
        if (showing == null)
        {
            problem = $"{target} is hidden";
            return null;
        }
        if (!showing.IsInteractable)
        {
            problem = $"{target} is disabled";
            return null;
        }
        world.UI.LayOut();
        if (Reached(showing) is not { } centre)
        {
            problem = $"{target} is covered";
            return null;
        }
        return centre / world.Input.Devices.Screen.Size;
    }

    public string? ClickableControl()
    {
        world.UI.LayOut();
        foreach (var control in world.FindAll<Selectable>())
            if (control.Object.ActiveInHierarchy && control.IsInteractable && Reached(control) != null)
                return CaptionOf(control) is { Length: > 0 } caption ? caption : control.Object.Name;
        return null;
    }

    /// <summary>The control's centre in pixels when a click there reaches it, else null; the layout must be fresh.</summary>
    Vector2? Reached(Selectable control)
    {
        var rect = control.UiTransform.ScreenRect;
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        return world.UI.HitTest(centre) is { Handler: Selectable reached } && reached == control ? centre : null;
    }

    /// <summary>A control's caption: the text of its first label, shown or not.</summary>
    static string CaptionOf(Selectable control) => control.Object.GetComponentInChildren<Label>(includeHidden: true)?.Text ?? "";
}

/// <summary>The sounds the world started, as the mixer hears of them.</summary>
sealed class EngineSounds(World world) : ISoundLog
{
    public IReadOnlyList<string> TakeStarted() => world.Audio.TakeStarted();
}

/// <summary>The engine's own answers to the driver's seams; pictures need a window, which the driver adds.</summary>
static class EngineSeams
{
    public static DriverSeams For(World world) => new(new EngineDeviceInput(world), new EngineScreen(world), new EngineSounds(world));
}
