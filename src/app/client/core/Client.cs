using KestPlugin;
using KestPlugin.Data.Json;
using KestPlugin.Data.JsonLiteDB;
using KestPlugin.Update;

namespace GameClient;

/// <summary>The game's host object: it owns the configuration and the modules, starts them in order and saves them.</summary>
public sealed class Client : Component
{
    public const string BootScene = "Menu";

    public ClientConfig Config = null!;

    public NativeModule Native = null!;
    public EventModule Event = null!;
    public AdsModule Ads = null!;
    public AnalytcsModule Analytcs = null!;
    public LoginModule Login = null!;
    public IAPModule IAP = null!;
    public NotificationModule Notification = null!;
    public GameModule Game = null!;
    public LevelModule Level = null!;
    public DailySignModule Sign = null!;
    public LuckyTurnModule LuckyTurn = null!;
    public WordFilterModule WordFilter = null!;

    private static readonly PerRun<Hold?> AnswersForNextClient = new(() => null);

    private readonly List<BaseModule> modList = [];
    private readonly SaveFile _saveFile = new();
    private Exception? exception;
    private bool _isRestarting;

    /// <summary>The one client. It is null before the boot and during a soft restart, when no page or module runs.</summary>
    public static Client Ins { get; private set; } = null!;

    /// <summary>False again from the moment a restart begins, so that nothing is given to a profile that is going away.</summary>
    public static bool IsInited => Ins is { Inited: true, IsAlive: true };

    /// <summary>Whether every module has started and is ready.</summary>
    public bool Inited { get; set; }

    public static Client Create()
    {
        var node = new Node(nameof(Client));
        node.KeepAcrossScenes();
        return Ins = node.Add<Client>();
    }

    public void Init(Action<Exception?>? onDone)
    {
        Log.Info("客户端开始初始化");
        AddModules();
        if (!Inited)
        {
            StartRoutine(StartInit(onDone));
        }
    }

    public void AddModule<T>(ref T mod)
        where T : BaseModule, new() => AddModule(ref mod, typeof(T));

    public void AddModule<T>(ref T mod, Type type)
        where T : BaseModule
    {
        mod = (T)(type.IsAssignableTo(typeof(Component)) ? Node.Add(type) : Activator.CreateInstance(type)!);
        modList.Add(mod);
    }

    /// <summary>Saves, unless the modules have not all read the save yet. The write is over when this returns.</summary>
    /// <param name="onDone">Never called.</param>
    public void Save(Action<Exception?>? onDone = null)
    {
        if (Inited)
        {
            SaveData();
        }
    }

    public void SaveData()
    {
        var document = new JObject();
        foreach (var module in modList)
        {
            if (module.ToJsonKey() is { Length: > 0 } key && module.ToJsonValue() is { } section)
            {
                document[key] = section;
            }
        }

        try
        {
            _saveFile.Write(document.ToString());
        }
        catch (JsonException error)
        {
            exception = error;
            Log.Error(error);
        }
    }

    /// <summary>
    /// Saves and boots again in this process, which is how a patch takes effect. A payment or a rewarded video that the
    /// host has still to answer would bring its goods to a client that is gone, so the restart waits for it.
    /// </summary>
    /// <param name="beforeLeaving">Runs just before the save, once nothing is awaited from the host.</param>
    public void RestartGame(Action? beforeLeaving = null)
    {
        if (_isRestarting)
        {
            return;
        }

        _isRestarting = true;
        if (Native?.AwaitsGrant == true)
        {
            StartRoutine(RestartWhenHostIsDone(beforeLeaving));
        }
        else
        {
            Leave(beforeLeaving);
        }
    }

    public void Destroy() => Node.Destroy();

    protected override void OnWake() => Config = ClientConfig.Load();

    protected override void OnAppPause(bool paused)
    {
        if (!IsInited)
        {
            return;
        }

        if (paused)
        {
            Notification.Register();
        }
        else
        {
            Notification.Clean();
            SaveData();
        }
    }

    protected override void OnDestroy()
    {
        Config.Detach();
        modList.ForEach(module => module.Destroy());
        if (Ins == this)
        {
            Ins = null!;
        }
    }

    /// <summary>This is the order in which the modules start, and that of their sections in the save.</summary>
    private void AddModules()
    {
        AddModule(ref Native);
        AddModule(ref Event);
        AddModule(ref Ads);
        AddModule(ref Analytcs);
        AddModule(ref Login);
        AddModule(ref IAP);
        AddModule(ref Notification);
        AddModule(ref Game);
        AddModule(ref Level);
        AddModule(ref Sign);
        AddModule(ref LuckyTurn);
        AddModule(ref WordFilter);
    }

    private IEnumerator<Wait> RestartWhenHostIsDone(Action? beforeLeaving)
    {
        while (Native.AwaitsGrant)
        {
            yield return Wait.Frame;
        }

        Leave(beforeLeaving);
    }

    private void Leave(Action? beforeLeaving)
    {
        beforeLeaving?.Invoke();
        Save();

        // An answer may bring paid goods or a reward, and there is no profile to take them until the next client is ready.
        AnswersForNextClient.Value?.Dispose();
        AnswersForNextClient.Value = WebCall.Postpone();
        Array.ForEach(Scenes.Roots, root => root.Destroy());
        Destroy();
        Scenes.Load(BootScene);
    }

    private IEnumerator<Wait> StartInit(Action<Exception?>? onDone)
    {
        yield return Wait.Frame;
        exception = null;
        var db = new JsonLiteDB();
        db.Load(UResources.Load<TextAsset>("Data")?.Text ?? throw new AssetException("The asset \"Data\" is missing."));
        var document = _saveFile.Read();
        modList.ForEachAsync((module, next) => module.Init(db, document, next), () => FinishInit(onDone));
    }

    private void FinishInit(Action<Exception?>? onDone)
    {
        modList.ForEach(module => module.Ready());
        if (exception == null)
        {
            Log.Info("[客户端]初始化完成");
        }
        else
        {
            Log.Error(exception);
        }

        Inited = true;
        AnswersForNextClient.Value?.Dispose();
        onDone?.Invoke(exception);
    }
}
