namespace PourTide;

static class Milestones
{
    /// <summary>Tells the attribution service when a count stands exactly on one of the milestones.</summary>
    public static void ReportAt(this Dictionary<int, AFReportEvent> milestones, long count)
    {
        if (count <= int.MaxValue && milestones.TryGetValue((int)count, out var milestone)) Platform.Instance.OnAFReportEvent(milestone);
    }
}
