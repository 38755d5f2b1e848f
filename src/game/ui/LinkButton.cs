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

    /// <summary>Whether the deployment gives this button's name an address.</summary>
    public bool HasAddress => World.Services.Get<LinkAddresses>()?.Find(LinkName) != null;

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

    public void Open()
    {
        // A button that was hidden when the scene was made takes its address when first used.
        address ??= World.Services.Get<LinkAddresses>()?.Find(LinkName);
        if (address != null) World.Application.OpenUrl(address);
    }
}
