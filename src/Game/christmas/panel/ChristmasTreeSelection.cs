namespace Christmas;

/// <summary>A slot that offers a decoration.</summary>
public sealed class ChristmasTreeSelection : Component
{
    /// <summary>Any id below zero empties the slot.</summary>
    public const int NoOffer = -1;

    /// <summary>Where the hats that pay for it land.</summary>
    public Image hatIcon = null!;

    [Bind] Button btn = null!;
    [Bind] Image icon = null!;
    [Bind] Text txtPrice = null!;

    int mIndex, mId;

    public void Init(int index, int id)
    {
        SetIndex(index);
        (mId, Node.Active) = (id, id >= 0);
        if (id < 0) return;
        var row = TableMgr.Tables.TbChristmasTreeCfg[id];
        icon.Sprite = ChristmasAssets.Load<Sprite>(row.IconPath);
        txtPrice.Value = $"{row.Cost}";
    }

    /// <summary>Its place among the slots, which the controller is told of a purchase by.</summary>
    public void SetIndex(int index) => mIndex = index;

    protected override void Awake() => btn.onClick += () => ChristmasTreeController.Instance.TryUnlockDeco(mIndex, mId);
}
