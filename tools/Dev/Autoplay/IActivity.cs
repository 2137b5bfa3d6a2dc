namespace Quorvane.Dev;

/// <summary>One errand of a visit. It starts and ends on the main screen, and does nothing while its feature is locked.</summary>
public interface IActivity
{
    void Do(Player player);
}
