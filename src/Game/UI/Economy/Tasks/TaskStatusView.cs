namespace GameLogic;

/// <summary>The three faces of anything that is earned and then claimed, of which one shows at a time.</summary>
public sealed class TaskStatusView(Node inProgress, Node claimable, Node claimed)
{
    public void Show(TaskStatus status) => Show(status == TaskStatus.CompletedNotClaimed, status == TaskStatus.CompletedClaimed);

    public void Show(bool isClaimable, bool isClaimed)
    {
        inProgress.SetActive(!isClaimable && !isClaimed);
        claimable.SetActive(isClaimable);
        claimed.SetActive(isClaimed);
    }
}
