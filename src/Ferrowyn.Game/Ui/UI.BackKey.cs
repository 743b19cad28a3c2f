/*
 * Turns a back key press into one action, chosen by priority: close the last dialog, do nothing on
 * Login, offer to skip a running tutorial, or else leave the current screen through GoBack.
 */
namespace Ferrowyn.Game.Ui;

public sealed partial class UI
{
    /// <summary>
    /// A waiting dialog blocks the key only while it is shown and has no cancel handler. A null
    /// blocker or dialog fails its pattern and so blocks nothing.
    /// </summary>
    private bool IsBackKeyBlocked =>
        blocker is { Object.Active: true } || dialogWaiting is { IsHide: false, onCancel: null };

    public void ProcessEscape()
    {
        if (!BackKey.WentDown || IsBackKeyBlocked)
            return;

        // HideLast both closes a dialog and reports whether it did, so it must be called just once
        // per press.
        if (Dialog.HideLast())
            soundClose.Play();
        else if (layout.GetCurrent() == Layout.Login)
            return;
        else if (TutorialManager.Instance.Running)
            TutorialManager.Instance.ShowDialogSkipTutorial();
        else
            GoBack();
    }

    public void QuestionQuit()
    {
        soundOpenDialog.Play();
        dialogQuestion.Show(L.Get("Info"), L.Get("Do you want to quit?"), quits =>
        {
            if (quits)
                App.Quit();
        });
    }

    private void GoBack()
    {
        switch (layout.GetCurrent())
        {
            case Layout.Fortress:
                QuestionQuit();
                break;
            case Layout.Ready:
                readyScreen.OnEscape_Ready();
                break;
            case Layout.Battle:
                battleScreen.StopBattle();
                break;
            case Layout.Result:
                resultScreen.CloseResult?.Invoke();
                break;
            case Layout.Play:
                ReturnToDesign();
                break;
            case Layout.Design:
                designScreen.OnEscape_Design();
                break;
        }
    }
}
