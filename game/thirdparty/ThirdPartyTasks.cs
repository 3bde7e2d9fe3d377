/*
 * Two loading steps for outside services: one finishes within StartTask, the other instantiates
 * the template that ThirdPartyTemplates registers for the main controller.
 */
using Vestrel.ThirdParty;

namespace Vestrel.Folivar.OutsideServices;

internal sealed class CrashReporterTask() : LoadingTask(nameof(CrashReporterTask), weight: 0)
{
    public float TaskProgress => 1;

    public override void StartTask(ProgressChanged onProgressChanged)
    {
        // Firebase comes first, since the crash reporter's delegate is built on the same instance.
        FirebaseController.Instance.Initialize();
        InstantiateKept(nameof(CrashReporter));
        IsDone = true;
    }
}

internal sealed class ThirdPartyInitTask() : InstantiationTask("Initializing third party SDKs", weight: 1, ThirdPartyControllerAddress)
{
    public const string ThirdPartyControllerAddress = nameof(ThirdPartyController);
}
