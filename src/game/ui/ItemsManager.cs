namespace OrvelloApps.Carvale.Game;

/// <summary>
/// One item model on a shop carousel: which item it is, its price and whether it must still be bought, and the size
/// data and sound the panel shows for it.
/// </summary>
public sealed class ItemsManager : Component
{
    /// <summary>The creature can be played online.</summary>
    public bool MultiplayerItem;
    public int ShopNo;
    /// <summary>Must be bought before use; worked out from the price at each refresh.</summary>
    public bool Locked;
    public string ItemName = "";
    /// <summary>The price in currency; 0 once owned.</summary>
    public int FreeCost;
    /// <summary>The current price, from <see cref="FreeCost"/>.</summary>
    public int value;
    /// <summary>Real size: metres tall and long, kilograms.</summary>
    public float ItemHeight;
    public float ItemLength;
    public float ItemWeight;
    /// <summary>The item beside a standing ranger, for scale.</summary>
    public Sprite? ItemSizeSprite;
    public SkinnedMeshRenderer? ItemSkinnedMeshRenderer;
    public List<MeshRenderer> ItemMeshRenderer = [];
    /// <summary>A trigger round the model; its bounds are the item's bounding box.</summary>
    public BoxCollider ItemCollider;
    public SceneObject? ItemsShadowObj;
    /// <summary>Played by the panel's sound button.</summary>
    public AudioSource? ItemSound;

    /// <summary>The size of the model's box, metres along x, y and z; zero while the model is hidden.</summary>
    public Vector3 BoundingBox() => ItemCollider.Bounds.Size;
}
