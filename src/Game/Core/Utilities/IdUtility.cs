namespace GameLogic;

/// <summary>Makes unique ids and owns the one that identifies this installation.</summary>
public static class IdUtility
{
    /// <summary>The installation's id in upper case, made and stored on first use.</summary>
    public static string GetUserId()
    {
        var id = Prefs.GetString(Constant.Setting.UserIdentifier, "");
        if (string.IsNullOrEmpty(id))
        {
            id = GenerateUniqueId();
            Prefs.SetString(Constant.Setting.UserIdentifier, id);
            Prefs.Save();
        }

        return id.ToUpperInvariant();
    }

    /// <summary>Up to 22 letters and digits. Never drawn from the run's seed: two players must not share an id.</summary>
    public static string GenerateUniqueId() =>
        string.Concat(Convert.ToBase64String(Guid.NewGuid().ToByteArray()).Where(char.IsAsciiLetterOrDigit));
}
