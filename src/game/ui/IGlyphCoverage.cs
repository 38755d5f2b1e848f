namespace OrvelloApps.Carvale.Game;

/// <summary>The host's answer to whether its fonts can draw a character; a host that cannot tell draws everything.</summary>
public interface IGlyphCoverage
{
    bool CanDraw(int codepoint);
}
