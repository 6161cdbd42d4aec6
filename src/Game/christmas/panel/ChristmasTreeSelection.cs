namespace Christmas;

/// <summary>A slot that offers a decoration.</summary>
public sealed class ChristmasTreeSelection : Component
{
    public const int NoOffer = -1;

    /// <summary>Where the hats that pay for it land.</summary>
    public Image hatIcon = null!;

    [Bind] Button btn = null!;
    [Bind] Image icon = null!;
    [Bind] Text txtPrice = null!;

    int mIndex, mId;

    public void Init(int index, int id)
    {
        (mIndex, mId, Node.Active) = (index, id, id != NoOffer);
        if (id == NoOffer) return;
        var row = TableMgr.Tables.TbChristmasTreeCfg[id];
        icon.Sprite = ChristmasAssets.Load<Sprite>(row.IconPath);
        txtPrice.Value = $"{row.Cost}";
    }

    protected override void Awake() => btn.onClick += () => ChristmasTreeController.Instance.TryUnlockDeco(mIndex, mId);
}
