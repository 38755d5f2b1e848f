namespace OrvelloApps.Carvale.Game;

/// <summary>A book of the screens that opens, closes and shows its puzzle page by animation events.</summary>
public sealed class Book : Component
{
    public ClipPlayer BookAni;

    const float Fade = 0.3f;

    public void OpenBook() => BookAni.CrossFade("Open", Fade);
    public void CloseBook() => BookAni.CrossFade("Close", Fade);
    public void PuzzleBook() => BookAni.CrossFade("BookPuzzle", Fade);
}
