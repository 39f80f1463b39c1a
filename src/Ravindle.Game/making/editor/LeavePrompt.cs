using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Options;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// "Leave without saving?" over the editor, when its stage has changes not saved: Leave goes (they are lost), Stay
/// or the back key closes the prompt. The focus starts on Stay, so an Enter pressed by mistake loses nothing.
/// </summary>
public sealed class LeavePrompt : OverlayPage
{
    public Button? StayButton;

    protected override void OnCreated()
    {
        if (StayButton != null) World.Ui.Focus.ShowAt(StayButton);
    }

    public void Leave() => World.FindComponent<StageEditor>()?.Leave();
}
