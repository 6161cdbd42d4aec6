namespace Christmas;

public sealed class GetChristmasUnlockDecoQuery : AbstractQuery<IReadOnlyList<int>>
{
    protected override IReadOnlyList<int> OnDo() => this.GetModel<ChristmasModel>().GetUnlockDecoList();
}

/// <summary>The decorations for sale: the table's first three that are not owned and whose prerequisites are.</summary>
public sealed class GetChristmasTreeSelectionsQuery : AbstractQuery<IReadOnlyList<int>>
{
    const int MostOffers = 3;

    protected override IReadOnlyList<int> OnDo()
    {
        var owned = this.GetModel<ChristmasModel>().GetUnlockDecoList();
        var onSale = TableMgr.Tables.TbChristmasTreeCfg.DataList.Where(row => !owned.Contains(row.Id) && row.PreId.All(owned.Contains));
        return [.. onSale.Take(MostOffers).Select(row => row.Id)];
    }
}
