using System.Text;
using System.Globalization;
using Ragfight.Engine;
using ZTNet;

namespace Ragfight;

/// <summary>
/// The device's account as the server knows it, kept in the keyed save-game store: ids, name, the sequence of
/// the last change, the server's code and token, and the journal of changes the server has not confirmed.
/// Each value is read from the store the first time it is asked for and written through at once.
/// Main thread only.
/// </summary>
public sealed class AccountManager
{
    public const string KEY_DEVICE_ID = "key_device_id";
    public const string KEY_SOCIAL_ID = "key_social_id";
    public const string KEY_NAME = "key_name";
    public const string KEY_SOCIAL_IMAGE_URL = "key_social_image_url";
    public const string KEY_SEQUENCE = "key_sequence";
    public const string KEY_CODE = "key_code";
    public const string KEY_TOKEN = "key_token";
    public const string KEY_WHAT_CHANGED = DictExt.Key;
    public const string KEY_ATTRIBUTION_CONVERTION_DATA = "key_attribution_convertion_data";
    public const string KEY_ATTRIBUTION_ID = "key_attribution_id";

    /// <summary>Seconds between two account updates; one asked for sooner waits for the end of it.</summary>
    public const int UPDATE_CAPPING = 5;

    const int DefaultSequence = 1, DefaultCode = -1;

    static AccountManager? instance;

    static AccountManager() => GameState.OnReset(() => instance = null);

    public static AccountManager Instance => instance ??= new AccountManager();

    string? deviceId, socialId, name, socialImageUrl, token, conversionData, attributionId;
    int sequence = DefaultSequence, code = DefaultCode;
    Dictionary<int, string> dictWhatChanged = new();
    bool isRecovering;
    /// <summary>Real seconds of the last update sent (the manager's creation before the first).</summary>
    double prevUpdate;
    bool hasSomethingToUpdate;
    string pendingUpdate = "";

    AccountManager()
    {
        prevUpdate = Time.RealtimeSinceStartup;
        // Nothing can be waiting yet; the deferred update is checked every frame by Tick.
        Tick();
    }

    public string? DeviceId { get => Text(ref deviceId, KEY_DEVICE_ID); set => Store(ref deviceId, KEY_DEVICE_ID, value); }
    public string? SocialId { get => Text(ref socialId, KEY_SOCIAL_ID); set => Store(ref socialId, KEY_SOCIAL_ID, value); }
    public string? Name { get => Text(ref name, KEY_NAME); set => Store(ref name, KEY_NAME, value); }
    public string? SocialImageUrl { get => Text(ref socialImageUrl, KEY_SOCIAL_IMAGE_URL); set => Store(ref socialImageUrl, KEY_SOCIAL_IMAGE_URL, value); }
    public string? Token { get => Text(ref token, KEY_TOKEN); set => Store(ref token, KEY_TOKEN, value); }
    public string? ConversionData { get => Text(ref conversionData, KEY_ATTRIBUTION_CONVERTION_DATA); set => Store(ref conversionData, KEY_ATTRIBUTION_CONVERTION_DATA, value); }
    public string? AttributionId { get => Text(ref attributionId, KEY_ATTRIBUTION_ID); set => Store(ref attributionId, KEY_ATTRIBUTION_ID, value); }

    public int Sequence
    {
        get
        {
            if (sequence == DefaultSequence && SaveLoadHandler.Exist(KEY_SEQUENCE)) sequence = SaveLoadHandler.Load<int>(KEY_SEQUENCE);
            return sequence;
        }
        set { sequence = value; SaveLoadHandler.Save(KEY_SEQUENCE, value); }
    }

    public int Code
    {
        get
        {
            if (code == DefaultCode && SaveLoadHandler.Exist(KEY_CODE)) code = SaveLoadHandler.Load<int>(KEY_CODE);
            return code;
        }
        set { code = value; SaveLoadHandler.Save(KEY_CODE, value); }
    }

    /// <summary>The change journal: sequence to the change sent with it. Change it through <see cref="DictExt"/>, which saves it.</summary>
    public Dictionary<int, string> DictWhatChanged
    {
        get
        {
            if (dictWhatChanged.Count == 0 && SaveLoadHandler.Exist(KEY_WHAT_CHANGED))
                dictWhatChanged = SaveLoadHandler.Load<Dictionary<int, string>>(KEY_WHAT_CHANGED) ?? new();
            return dictWhatChanged;
        }
        set { dictWhatChanged = value ?? new(); SaveLoadHandler.Save(KEY_WHAT_CHANGED, dictWhatChanged); }
    }

    static string? Text(ref string? field, string key)
    {
        if (field is null && SaveLoadHandler.Exist(key)) field = SaveLoadHandler.Load<string>(key);
        return field;
    }

    static void Store(ref string? field, string key, string? value)
    {
        field = value;
        SaveLoadHandler.Save(key, value);
    }

    /// <summary>The journal as "{sequence:change}" pieces, oldest sequence first; "" when empty.</summary>
    public string GetWhatChangedString()
    {
        var journal = DictWhatChanged;
        var keys = new List<int>(journal.Keys);
        keys.Sort();
        var sb = new StringBuilder();
        foreach (var k in keys) sb.Append('{').Append(k.ToString(CultureInfo.InvariantCulture)).Append(':').Append(journal[k]).Append('}');
        return sb.ToString();
    }

    public AccountData GetAccountData() => new(
        new ClientData
        {
            attributionData = new AttributionData(ConversionData, AttributionId),
            deviceId = DeviceId,
            socialId = SocialId,
            name = Name,
            sequence = Sequence,
            language = Application.SystemLanguage,
            appVersion = Application.Version,
            mobileDeviceInfo = MobileDeviceInfo.GetDeviceInfo(),
            extClientData = ExtAccountManager.Instance.GetExtClientData(),
        },
        new ServerData { code = Code, token = Token, extServerData = ExtAccountManager.Instance.GetExtServerData() });

    /// <summary>Takes the server's copy: its code, token and sequence. Ids, names and attribution stay the device's.</summary>
    public void SetAccountData(AccountData accountData)
    {
        if (accountData?.clientData is null || accountData.serverData is null)
        {
            Log.Warning("Account: the server's copy has no client or server data; the local account stays");
            return;
        }
        isRecovering = true;
        try
        {
            Code = accountData.serverData.code;
            Token = accountData.serverData.token;
            Sequence = accountData.clientData.sequence;
            if (accountData.clientData.extClientData is not null) ExtAccountManager.Instance.SetAccountData(accountData);
        }
        finally { isRecovering = false; }
    }

    /// <summary>Asks for an account update: now when in real time or past the cap, else at the end of the cap.</summary>
    public void UpdateToServer(string whatChanged, bool realTime)
    {
        if (isRecovering) return;
        if (!LogConfig.UpdateAccount)
        {
            Log.Warning("Server Config Turn Off Update Account");
            return;
        }
        if (realTime || Time.RealtimeSinceStartup - prevUpdate >= UPDATE_CAPPING)
        {
            SendUpdateToServer(whatChanged);
            return;
        }
        hasSomethingToUpdate = true;
        pendingUpdate = whatChanged ?? "";
        Log.Warning("Wait 5s For Next Update");
    }

    public void SendUpdateToServer(string whatChanged)
    {
        if (isRecovering) return;
        Sequence += 1;
        DictWhatChanged.AddExt(Sequence, whatChanged ?? "");
        new CSUpdateAccount(Sequence.ToString(CultureInfo.InvariantCulture) + ":" + whatChanged, GetAccountData()).Send(false);
        prevUpdate = Time.RealtimeSinceStartup;
        hasSomethingToUpdate = false;
        pendingUpdate = "";
    }

    /// <summary>Sends the update that waited for the cap once the cap is over (the latest one asked for). Main thread, every frame.</summary>
    public void Tick()
    {
        if (hasSomethingToUpdate && Time.RealtimeSinceStartup - prevUpdate >= UPDATE_CAPPING) SendUpdateToServer(pendingUpdate);
    }

    public void LoadData() { }
}
