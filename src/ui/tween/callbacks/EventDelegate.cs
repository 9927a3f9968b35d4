using System.Reflection;

namespace KestUI;

/// <summary>
/// A callback that a template can hold: a component and the name of one of its methods. It can also wrap plain code.
/// </summary>
public sealed partial class EventDelegate
{
    private static readonly int s_Hash = nameof(EventDelegate).GetHashCode();

    private Component? mTarget;
    private string? mMethodName;
    private Parameter[]? mParameters;
    private Callback? mCachedCallback;
    private bool mRawDelegate;
    private bool mCached;
    private MethodInfo? mMethod;
    private object?[]? mArgs;

    public EventDelegate()
    {
    }

    public EventDelegate(Callback? call) => Set(call);

    public EventDelegate(Component? target, string? methodName) => Set(target, methodName);

    public delegate void Callback();

    public Component? target
    {
        get => mTarget;
        set => Set(value, mMethodName);
    }

    public string? methodName
    {
        get => mMethodName;
        set => Set(mTarget, value);
    }

    /// <summary>Where the arguments come from, one for each parameter of the method.</summary>
    public Parameter[]? parameters
    {
        get
        {
            Cache();
            return mParameters;
        }

        set => (mParameters, mCached) = (value, false);
    }

    /// <summary>Whether the delegate leaves its list once it has run.</summary>
    public bool oneShot { get; set; }

    public bool isValid
    {
        get
        {
            Cache();
            return mRawDelegate || NamesMethod;
        }
    }

    public bool isEnabled
    {
        get
        {
            Cache();
            return mRawDelegate || mTarget is { IsAlive: true, Enabled: true };
        }
    }

    private bool NamesMethod => mTarget is { IsAlive: true } && !string.IsNullOrEmpty(mMethodName);

    public static bool IsValid(Callback? callback) => callback != null;

    public static string GetMethodName(Callback callback) => callback.Method.Name;

    public void Set(Callback? call)
    {
        var owner = call?.Target as Component;
        Set(owner, owner == null ? null : GetMethodName(call!));
        mRawDelegate = IsValid(call) && owner == null;

        // Held for a component too: the name alone would not tell overloads apart.
        mCachedCallback = call;
    }

    public void Set(Component? target, string? methodName)
    {
        Clear();
        (mTarget, mMethodName) = (target, methodName);
    }

    public void Clear()
    {
        (mTarget, mMethodName, mParameters) = (null, null, null);
        (mCachedCallback, mRawDelegate, mCached, mMethod, mArgs) = (null, false, false, null, null);
    }

    /// <summary>Calls the method; false when there is none to call.</summary>
    public bool Execute()
    {
        Cache();

        // A callable made for a component would outlive it; a destroyed one is done with, as it is for a name.
        if (!mRawDelegate && mTarget is { IsAlive: false })
        {
            return false;
        }

        if (mCachedCallback != null)
        {
            mCachedCallback();
            return true;
        }

        if (mMethod == null || mParameters == null)
        {
            return false;
        }

        CallWithArguments(mMethod, mParameters);
        return true;
    }

    public override bool Equals(object? obj) => obj switch
    {
        null => !isValid,
        Callback callback => callback == mCachedCallback
            || callback.Target is Component owner && owner == mTarget && GetMethodName(callback) == mMethodName,
        EventDelegate other when mRawDelegate || other.mRawDelegate => mCachedCallback == other.mCachedCallback,
        EventDelegate other => mTarget == other.mTarget && mMethodName == other.mMethodName,
        _ => false,
    };

    // Delegates change, and equal the callbacks they wrap, so no hash but a constant one is sound.
    public override int GetHashCode() => s_Hash;

    public override string? ToString() => mTarget != null
        ? $"{mTarget.GetType().Name}/{(string.IsNullOrEmpty(mMethodName) ? "[delegate]" : mMethodName)}"
        : mRawDelegate ? "[delegate]" : null;

    private static MethodInfo? FindMethod(Type? type, string name) =>
        type == null ? null
        : type.InstanceMethods(name) is [{ IsGenericMethod: false } only] ? only
        : FindMethod(type.BaseType, name);

    private void Cache()
    {
        if (mCached)
        {
            return;
        }

        mCached = true;
        if (mCachedCallback != null || !NamesMethod)
        {
            return;
        }

        var type = mTarget!.GetType();
        if (FindMethod(type, mMethodName!) is not { } method)
        {
            Log.Error($"Could not find method '{mMethodName}' on {type}");
        }
        else if (method.ReturnType != typeof(void))
        {
            Log.Error($"{type}.{mMethodName} must have a 'void' return type.");
        }
        else
        {
            Bind(method);
        }
    }

    private void Bind(MethodInfo method)
    {
        mMethod = method;
        var declared = method.GetParameters();
        if (declared.Length == 0)
        {
            (mCachedCallback, mArgs, mParameters) = (method.CreateDelegate<Callback>(mTarget), null, null);
            return;
        }

        if (mParameters?.Length != declared.Length)
        {
            mParameters = Array.ConvertAll(declared, _ => new Parameter());
        }

        foreach (var (source, parameter) in mParameters.Zip(declared))
        {
            source.expectedType = parameter.ParameterType;
        }
    }

    private void CallWithArguments(MethodInfo method, Parameter[] sources)
    {
        var arguments = mArgs = mArgs?.Length == sources.Length ? mArgs : new object?[sources.Length];
        for (var i = 0; i < sources.Length; i++)
        {
            arguments[i] = sources[i].value;
        }

        try
        {
            method.Invoke(mTarget, arguments);
        }
        catch (ArgumentException refusal)
        {
            var expected = string.Join(", ", method.GetParameters().AsEnumerable());
            var received = string.Join(", ", sources.Select(source => source.type));
            Log.Error($"Error calling {mTarget?.GetType()}.{method.Name}: {refusal.Message}\n"
                + $"  Expected: {expected}\n  Received: {received}\n");
        }
        finally
        {
            Array.Clear(arguments);
        }
    }
}
