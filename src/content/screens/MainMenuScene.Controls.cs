namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The touch control scheme on the controls page: easy and expert side by side, each a picture of its right-hand
/// control over its button; pressing the chosen one again swaps pad and joystick.
/// </summary>
public sealed partial class MainMenuScene
{
    const float SchemeHeight = 170;
    const float SchemePicture = 96;

    /// <summary>The right-hand joystick: a ring with its knob.</summary>
    static readonly VectorIcon JoystickPicture = new VectorIcon("scheme-joystick")
        .Circle(new Vector2(12, 12), 10, 1.6f, UiTheme.Rgb(0x4A2C18))
        .Circle(new Vector2(12, 12), 4.5f, 0, UiTheme.Rgb(0x7A4B2A));

    /// <summary>The right-hand pad: a rounded square with a cross of arrows.</summary>
    static readonly VectorIcon PadPicture = new VectorIcon("scheme-pad")
        .Stroke("M4 3 L20 3 L21 4 L21 20 L20 21 L4 21 L3 20 L3 4 Z", 1.6f, UiTheme.Rgb(0x4A2C18))
        .Fill("M12 5 L15 9 L9 9 Z M12 19 L9 15 L15 15 Z M5 12 L9 9 L9 15 Z M19 12 L15 15 L15 9 Z", UiTheme.Rgb(0x7A4B2A));

    static void BuildControlScheme(Rows rows, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        rows.Caption(texts["Controls.Scheme"]);
        var holder = rows.Add(UiFactory.Element(rows.Page, "Control Scheme").AddComponent<CanvasGroup>(), SchemeHeight);
        var easy = Scheme(holder.Transform, texts["Controls.Easy"], 0, theme);
        var expert = Scheme(holder.Transform, texts["Controls.Expert"], 1, theme);
        var hint = rows.Add(UiFactory.Label(rows.Page, texts["Controls.SwapHint"], theme, TextRole.Small, TextAlign.Center, "Scheme Hint"), 40);
        hint.Color = theme.InkSoft;
        hint.BestFit = true;
        hint.MinFontSize = 10;
        var choice = menu.Object.AddComponent(new ChooseControlSystem
        {
            JoySprite = JoystickPicture,
            PadSprite = PadPicture,
            EasyControlsImage = easy.Picture,
            ExpertControlsImage = expert.Picture,
            EasyCanvasGroup = easy.Group,
            ExpertCanvasGroup = expert.Group,
            MenuMainLoop = menu,
            ShooterGameCamera = menu.MainLoop?.OurShooterGameCamera,
        });
        easy.Button.Clicked += choice.ChangeControlsEasy;
        expert.Button.Clicked += choice.ChangeControlsExpert;
    }

    readonly record struct SchemeParts(Image Picture, CanvasGroup Group, Button Button);

    /// <summary>One scheme in its half of the row: its picture on a field box, its name on the button beneath.</summary>
    static SchemeParts Scheme(Transform row, string caption, int half, UiTheme theme)
    {
        var column = UiFactory.Element(row, caption + " Scheme");
        var c = UiTransform.Of(column);
        c.AnchorMin = new(half * 0.5f, 0);
        c.AnchorMax = new(half * 0.5f + 0.5f, 1);
        c.Size = new(-12, 0);
        c.AnchoredPosition = Vector2.Zero;
        var group = column.AddComponent<CanvasGroup>();
        var field = UiFactory.Panel(column.Transform, theme, PanelKind.Field, "Picture Box");
        field.UiTransform.Row(0, SchemePicture + 16, 24, 24);
        var picture = UiFactory.Icon(field.Transform, JoystickPicture, Vector4.One, "Picture");
        picture.UiTransform.Place(new(0.5f, 0.5f), Vector2.Zero, new(SchemePicture, SchemePicture));
        var button = UiFactory.Button(column.Transform, caption, theme, ButtonKind.Secondary);
        button.UiTransform.Row(SchemePicture + 26, 44);
        return new SchemeParts(picture, group, button);
    }
}
