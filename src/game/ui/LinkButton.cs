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
    public bool HasAddress => AddressIn(World, LinkName) != null;

    /// <summary>The address the deployment gives that name, or null.</summary>
    public static string? AddressIn(World world, string linkName) => world.Services.Get<LinkAddresses>()?.Find(linkName);

    protected override void Created()
    {
        address = AddressIn(World, LinkName);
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
        address ??= AddressIn(World, LinkName);
        if (address != null) World.Application.OpenUrl(address);
    }
}
