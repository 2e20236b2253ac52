/*
 * Points the player at places on the map and at parts of the panel. OnHintBuilder and PointAt
 * raise onHintArea with a centre, a range and a pan time, while the tutorial handlers switch the
 * arrows through ShowTutorialArrows. ShowExplorerTutorials starts the explorer and treasure hole
 * hints, and ToggleTutorialActionHint(false) ends the worker tutorial once an explorer has been
 * hired.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class Request_Panel
{
    const float WorkerHintRange = 2;
    const float HintPanSeconds = 1;

    public Node objTutorialNewWorkerHint = null!;
    public Node objTutorialNewWorkerHint2 = null!;
    public Node objTutorialActionHint = null!;
    public Node objTutorialExplorerHint = null!;

    /// <summary>Points at a place on the map, for as long as the camera still leads the player.</summary>
    public void OnHintBuilder(Vector3 center, float range)
    {
        var camera = Camera_Follow_Target.Instance;
        // The camera lets go of its target even when the test below then raises no hint.
        camera.UnfollowTarget();
        if (camera.cameraFollowerWorkerOnRequest || Tutorial.Instance.isTutorialWorkerOn || !Tutorial.isDone)
            onHintArea?.Invoke(center, range, HintPanSeconds);
    }

    public void Tutorial_onShowNewWorkerTutorialInPanel() => ShowTutorialArrows(newWorker: true, action: false);

    public void Tutorial_onShowActionTutorialInPanel() => ShowTutorialArrows(newWorker: false, action: true);

    public void Tutorial_onTutorialDone() => ShowTutorialArrows(newWorker: false, action: false);

    public void ToggleTutorialActionHint(bool isOn)
    {
        objTutorialExplorerHint.SetActive(isOn);
        objTutorialNewWorkerHint2.SetActive(false);
        // Switching off ends the worker tutorial only after HireExplorer has saved
        // ExplorerHiredTutorial; with any other saved value just the two arrows change.
        if (isOn || !Tutorial.Instance.isTutorialWorkerOn || m_Save.explorerTutorial != ExplorerHiredTutorial)
            return;
        Tutorial_Tap_Hint.Instance.HideTapHint();
        Tutorial.Instance.isTutorialWorkerOn = false;
    }

    void ShowTutorialArrows(bool newWorker, bool action)
    {
        objTutorialNewWorkerHint.SetActive(newWorker);
        // Select may have turned this second arrow on, so each change of tutorial stage clears it.
        objTutorialNewWorkerHint2.SetActive(false);
        objTutorialActionHint.SetActive(action);
    }

    void ShowExplorerTutorials()
    {
        // Only the first worker is looked at; an empty list or a null first entry counts as no
        // explorer.
        var isExplorer = workers.Count > 0 && workers[0] != null && workers[0].worker_Group_Type == Trade.Explorer;
        if (Tutorial.Instance.IsTutorialCanShow(isExplorer, Tutorial.TutorialType.Explorer))
        {
            objTutorialNewWorkerHint2.SetActive(true);
            Tutorial_Tap_Hint.Instance.HideTapHint();
        }
        // The button's own visibility is part of the test, so it must have been set for this
        // request before this runs.
        if (
            Tutorial.Instance.IsTutorialCanShow(
                isTreasureHole && !objExplorerYesNotEnoughFree.ActiveSelf,
                Tutorial.TutorialType.TreasureHole
            )
        )
        {
            // This also turns off objTutorialNewWorkerHint2, so when both tutorials are due the
            // treasure hole's arrow is the one left showing.
            ToggleTutorialActionHint(true);
            Tutorial_Tap_Hint.Instance.HideTapHint();
        }
    }

    static void PointAt(Component? target)
    {
        if (target == null)
            return;
        // A target with a detector is framed by the detector's centre and range, so the whole area
        // is shown; any other gets its own position and a range of 2.
        var land = target.Get<Object_Resources_Clean_Detector>();
        if (land != null && land.detector != null)
            onHintArea?.Invoke(land.detector.Position, land.detectRange, HintPanSeconds);
        else
            onHintArea?.Invoke(target.Position, WorkerHintRange, HintPanSeconds);
    }
}
