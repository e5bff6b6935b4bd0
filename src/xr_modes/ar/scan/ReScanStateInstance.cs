using ModelView.Messages;
using Orvelle.States;
using Orvelle.UI;
using Services.Datas;
using Stage;
using Stage.UI;
using XR.ArSession;
using XR.Message;

namespace XR.UI
{
    public interface IReScanUI : IUserInterface
    {
        event Action? ScanWanted;

        void SetActiveScanButton(bool isActive);
    }

    public class ReScanUI : UserInterface, IReScanUI
    {
        public Button? reScanButton;
        private bool opened;

        public event Action? ScanWanted;

        public void SetActiveScanButton(bool isActive) => reScanButton?.SceneObject.SetActive(isActive);

        public void OnScanWanted()
        {
            if (opened)
                ScanWanted?.Invoke();
        }

        protected override void Initialize()
        {
            base.Initialize();
            BindButtonToAction(reScanButton, OnScanWanted);
        }

        protected override void OnTurningOpened()
        {
            opened = true;
            base.OnTurningOpened();
        }

        protected override void OnTurningClosed()
        {
            opened = false;
            base.OnTurningClosed();
        }
    }
}

namespace XR
{
    using XR.UI;

    public class ReScanState : AbstractUserInterfaceStateSceneData<IReScanUI>
    {
        /// <summary>Where a re-scan goes: a state that starts the plane search again.</summary>
        public required SceneObject nextState;

        /// <summary>
        /// Whether a re-scan holds the simulated phone level again, as a person does who starts over: however the mouse left it
        /// tilted, the view starts again from the horizon.
        /// </summary>
        public bool levelSimulatedPhone;
    }

    /// <summary>
    /// Offers to look for the ground again, once the session has found it. The button is left out where it has no use: in the
    /// views that do not follow the phone (orbit, fly, top), and while the picture or the mini map has put the controls away.
    /// </summary>
    public class ReScanStateInstance : AbstractUserInterfaceStateInstance<IReScanUI, ReScanState>, IUpdatable
    {
        private readonly ViewModeSharedData viewMode = GetSharedData<ViewModeSharedData>();
        private bool tracking;
        private bool controlsShown = true;
        private bool? shown;

        public ReScanStateInstance()
        {
            mainUI.ScanWanted += OnScanWanted;
            AtExit(() => mainUI.ScanWanted -= OnScanWanted);
            ReceiveMessage<ArSessionMessage>(OnReceiveArSession);
            ReceiveMessage<HideUIWhenPictureMessage>(message => controlsShown = message.isActive);
        }

        public void Update()
        {
            var wanted = tracking && controlsShown && !viewMode.viewMode.IsDetached();
            if (wanted != shown)
                mainUI.SetActiveScanButton((shown = wanted).Value);
        }

        private void OnReceiveArSession(ArSessionMessage message)
        {
            if (message.arSessionStatus == ArSessionStatus.Tracking)
                tracking = true;
        }

        private void OnScanWanted()
        {
            if (SceneData.levelSimulatedPhone)
                SimulatedDevice.Current.Level();
            ChangeState(SceneData.nextState.Name);
        }
    }
}
