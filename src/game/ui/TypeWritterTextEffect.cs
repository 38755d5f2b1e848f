namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Types a label's text out letter by letter whenever the label shows, with a tick of sound for each letter; its
/// text is first set in the current language by the hub or by the language table.
/// </summary>
public sealed class TypeWritterTextEffect : Component
{
    public Label TextOuput;
    public string[] OriginalText = ["Practice Moving - Follow Stars Use Both Floating joysticks."];
    public int currentlyDisplayingText;
    public AudioSource? TypeSound;
    public bool MustUpadate;
    public bool GameControlUpadate;
    public int MustUpdateNo;
    public GameControlScripts? LanguageGameChange;

    /// <summary>Seconds between one letter and the next.</summary>
    const float LetterSeconds = 0.03f;

    Routine? typing;

    protected override void Enabled()
    {
        if (MustUpadate && GameControlUpadate) LanguageGameChange?.UpdateMe(MustUpdateNo);
        OriginalText[0] = TextOuput.Text;
        Type();
    }

    /// <summary>The skip button: the next text, back to the first after the last.</summary>
    public void SkipToNextText()
    {
        if (typing != null) StopRoutine(typing);
        currentlyDisplayingText = currentlyDisplayingText + 1 >= OriginalText.Length ? 0 : currentlyDisplayingText + 1;
        Type();
    }

    void Type() => typing = StartRoutine(TypeText(OriginalText[currentlyDisplayingText]));

    IEnumerable<Wait?> TypeText(string text)
    {
        for (var n = 0; n <= text.Length; n++)
        {
            TextOuput.Text = text[..n];
            TypeSound?.Play();
            yield return Wait.Seconds(LetterSeconds);
        }
    }
}
