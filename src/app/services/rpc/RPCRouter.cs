using System.Reflection;

namespace KestPlugin.RPC;

/// <summary>Marks a method that <see cref="RPCRouter.Register(string, object)"/> binds under its own name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RPCInvokeAttribute : Attribute;

/// <summary>The handlers of the server's requests and pushes, by module and method.</summary>
public sealed class RPCRouter
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<string, Dictionary<string, OnRPCReq>> _modules = [];

    public void Register(string module, string method, OnRPCReq cb)
    {
        if (!_modules.TryGetValue(module, out var methods))
        {
            _modules[module] = methods = [];
        }

        methods[method] = cb;
    }

    public void Register(string action, OnRPCReq cb)
    {
        if (action.Split('.') is not [var module, var method])
        {
            throw new ArgumentException("RPC action should be Module.Method");
        }

        Register(module, method, cb);
    }

    public void Register(string module, object obj)
    {
        foreach (var method in MethodsOf(obj.GetType()).Where(method => method.IsDefined(typeof(RPCInvokeAttribute))))
        {
            Register(module, method.Name, method.CreateDelegate<OnRPCReq>(obj));
        }
    }

    public void Remove(string module) => _modules.Remove(module);

    public void Remove(string module, string method) => _modules.GetValueOrDefault(module)?.Remove(method);

    public void RemoveAll() => _modules.Clear();

    public OnRPCReq? Get(string action) =>
        action.Split('.') is [var module, var method] ? _modules.GetValueOrDefault(module)?.GetValueOrDefault(method) : null;

    // Type by type, because a derived type does not list the private methods of its bases.
    private static IEnumerable<MethodInfo> MethodsOf(Type? type) =>
        type == null ? [] : MethodsOf(type.BaseType).Concat(type.GetMethods(OwnMethods));
}
