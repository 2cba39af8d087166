namespace Ragfight;

/// <summary>Where a game extends the account; this one adds nothing.</summary>
public sealed class ExtAccountManager
{
    static ExtAccountManager? instance;

    static ExtAccountManager() => GameState.OnReset(() => instance = null);

    public static ExtAccountManager Instance => instance ??= new ExtAccountManager();

    public ExtClientData GetExtClientData() => new();
    public ExtServerData? GetExtServerData() => null;
    public void SetAccountData(AccountData accountData) { }
}
