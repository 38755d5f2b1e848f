/*
 * Builds the on-screen sticks and aiming pad, then connects them to the game. BuildTouchSticks
 * makes the left ring and a right-hand holder with a ring and a pad, and leaves both sides hidden
 * on the main loop. WireTouch runs later: it finds those parts again by name and hands them to the
 * camera and to a new TouchControls component, together with the buttons that take a finger. The
 * names given while building are therefore part of the contract between the two methods.
 */
namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The touch controls on the display: the left stick, the right-hand stick or aiming pad, and the buttons that
/// take a finger. The sticks are rings with a knob that rest low in the corners and float to the thumb.
/// </summary>
public sealed partial class MainMenuScene
{
    const float RingSize = 150;
    const float KnobSize = 62;
    /// <summary>
    /// Rest points are fractions of the display with y growing downward, so 0.75 is three quarters
    /// of the way down.
    /// </summary>
    static readonly Vector2 LeftStickRest = new(0.15f, 0.75f);
    static readonly Vector2 RightStickRest = new(0.8f, 0.68f);
    static readonly Vector2 AimPadSize = new(250, 180);

    static readonly VectorIcon StickRing = new VectorIcon("touch-ring")
        .Circle(new(12, 12), 11, 0, new Vector4(0.1f, 0.07f, 0.05f, 0.35f))
        .Circle(new(12, 12), 10.5f, 1.1f, HudIcons.Cream);

    static readonly VectorIcon StickKnob = new VectorIcon("touch-knob")
        .Circle(new(12, 12), 11, 0, HudIcons.Cream)
        .Circle(new(12, 12), 7, 1.2f, UiTheme.Rgb(0x7A4B2A));

    /// <summary>The aiming pad: a rounded field with four arrows at its edges.</summary>
    static readonly VectorIcon AimPadPicture = new VectorIcon("touch-pad")
        .Fill("M3 2 L21 2 L22 3 L22 21 L21 22 L3 22 L2 21 L2 3 Z", new Vector4(0.1f, 0.07f, 0.05f, 0.3f))
        .Stroke("M3 2 L21 2 L22 3 L22 21 L21 22 L3 22 L2 21 L2 3 Z", 0.6f, HudIcons.Cream)
        .Fill("M12 4 L14 7 L10 7 Z M12 20 L10 17 L14 17 Z M4 12 L7 10 L7 14 Z M20 12 L17 14 L17 10 Z", HudIcons.Cream);

    /// <summary>The two sticks; the right one and the pad share a holder that the scheme and the auto-turn walk show and hide.</summary>
    static void BuildTouchSticks(Transform hud, MainLoop main)
    {
        main.LeftJoystickObj = Ring(hud, "Left Stick", LeftStickRest).Object;
        main.LeftJoystickObj.SetActive(false);
        var right = UiFactory.Element(hud, "Right Control");
        UiTransform.Of(right).Stretch();
        Ring(right.Transform, "Right Stick", RightStickRest);
        var pad = UiFactory.Icon(right.Transform, AimPadPicture, Vector4.One with { W = 0.7f }, "Aim Pad");
        // The pad shares the right stick's rest point, and the centred pivot puts its middle there
        // whatever its size.
        pad.UiTransform.Place(RightStickRest, Vector2.Zero, AimPadSize).Pivot = new(0.5f);
        // Hidden on its own besides the holder, so showing the holder alone brings up the stick
        // and not the pad.
        pad.Object.SetActive(false);
        main.RightJoystickObj = right;
        right.SetActive(false);
    }

    /// <summary>
    /// The knob is a child centred in its ring, so it travels with the ring when that is moved.
    /// </summary>
    static UiTransform Ring(Transform parent, string name, Vector2 rest)
    {
        var ring = UiFactory.Icon(parent, StickRing, Vector4.One with { W = 0.75f }, name);
        ring.UiTransform.Place(rest, Vector2.Zero, new(RingSize, RingSize)).Pivot = new(0.5f);
        var knob = UiFactory.Icon(ring.Transform, StickKnob, Vector4.One with { W = 0.85f }, "Knob");
        knob.UiTransform.Place(new(0.5f), Vector2.Zero, new(KnobSize, KnobSize));
        return ring.UiTransform;
    }

    /// <summary>
    /// Needs the ranger, the camera, the canvas and the fire and pause buttons on the main loop,
    /// and the sticks already built; the null-forgiving lookups check none of this.
    /// </summary>
    static void WireTouch(MenuMainLoop menu, MainLoop main, PauseMessages pause)
    {
        var ranger = main.OurHumanAI!;
        var camera = main.OurShooterGameCamera!;
        var right = main.RightJoystickObj.Transform;
        var rightStick = right.Find("Right Stick")!;
        camera.RightJoyStickObj = rightStick.Object;
        camera.RightJoyPadObj = right.Find("Aim Pad")!.Object;
        camera.ChooseControlSystem = menu.Object.GetComponent<ChooseControlSystem>();
        // Fire passes both press and release, since holding matters there; Pause acts on the press
        // alone.
        main.TouchControls = main.CanvasGUIObj.AddComponent(new TouchControls
        {
            Canvas = UiTransform.Of(main.CanvasGUIObj),
            LeftStickObj = main.LeftJoystickObj,
            LeftKnob = UiTransform.Of(main.LeftJoystickObj.Transform.Find("Knob")!.Object),
            RightStickObj = rightStick.Object,
            RightKnob = UiTransform.Of(rightStick.Find("Knob")!.Object),
            RightPadObj = camera.RightJoyPadObj,
            ShooterGameCamera = camera,
            AIHumanCharacterController = ranger,
            OurSceneController = main.OurSceneController,
            Buttons =
            [
                new TouchButton { Name = "Fire", Icon = main.FireButtonObj, Pressed = ranger.FirePressed, Released = ranger.FireReleased },
                new TouchButton { Name = "Pause", Icon = main.PauseButtonObj, Pressed = pause.PauseClicked },
                .. ItemBarTouchButtons(main),
                .. RifleTouchButtons(main),
            ],
        });
        // Added switched off, so touches do nothing until other code enables it.
        main.TouchControls.IsEnabled = false;
    }
}
