/*
 * Subscribes to the consent form's two events when the component awakes and queues a matching
 * report for the next update, so that Platform is not called from inside the device's own event.
 */
using Device;

namespace Tavix.Common;

/// <summary>Reports the device's notices that the consent form opened and closed.</summary>
public sealed class Android2Engine : Component
{
    protected override void Awake()
    {
        DeviceServices.Ads.ConsentFormOpened += OnOpenGoogleCmpDlg;
        DeviceServices.Ads.ConsentFormClosed += OnCloseGoogleCmpDlg;
    }

    static void OnOpenGoogleCmpDlg() => Report(ReportEvent.OpenCMP);

    static void OnCloseGoogleCmpDlg() => Report(ReportEvent.CloseCMP);

    static void Report(ReportEvent notice) => MonoEventExecutor.ExecuteInUpdate(() => Platform.Instance.OnReportEvent(notice));
}
