namespace OrvelloApps.Carvale.Game;

/// <summary>
/// A button that opens one of the deployment's web addresses, by name. A button whose name has no http or https
/// address in the deployment hides itself, so no button promises a page it cannot open.
/// </summary>
public sealed class LinkButton : Component
{
    /// <summary>The deployment's name for the address, as "moreGames".</summary>
    public string LinkName = "";
    public Button Button;

    string? address;

    protected override void Created()
    {
        address = World.Services.Get<LinkAddresses>()?.Find(LinkName);
        if (address == null)
        {
            Object.SetActive(false);
            return;
        }
        Button.Clicked += Open;
    }

    void Open()
    {
        if (address != null) World.Application.OpenUrl(address);
    }
}
