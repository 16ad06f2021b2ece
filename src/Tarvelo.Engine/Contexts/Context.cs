using System.Collections.Concurrent;
using System.Reflection;

namespace Tarvelo.Engine.Contexts;

/// <summary>
/// Binds services to shared instances, views to mediators and signals to commands, and builds all three by constructor
/// injection. A child context sees its parent's cross-context instances and its mediations.
/// </summary>
public class Context : IDisposable
{
    static readonly ConcurrentDictionary<Type, (ConstructorInvoker Invoker, Type[] Parameters)> Constructors = new();

    readonly Context? parent;
    readonly Dictionary<Type, Binding> bindings = [];
    readonly Dictionary<Type, Type> mediators = [];
    readonly List<(SignalBase Signal, CommandChain Chain)> chains = [];
    readonly List<object> created = [];

    public Context(Context? parent = null)
    {
        this.parent = parent;
        Share(this);
    }

    public bool IsDisposed { get; private set; }

    /// <summary>Every class that this context may build, so that a test can check that each can be built.</summary>
    public IEnumerable<Type> BoundTypes => mediators.Values.Concat(chains.SelectMany(bound => bound.Chain.Commands));

    public void Share<TService>(TService instance) where TService : class =>
        bindings[typeof(TService)] = new Binding(() => instance, CrossContext: true) { Instance = instance };

    public void Share<TService>() where TService : class => Share<TService, TService>();

    /// <summary>Binds a service to one instance, made when it is first asked for.</summary>
    public void Share<TService, TClass>(bool crossContext = true) where TClass : class, TService =>
        bindings[typeof(TService)] = new Binding(() => Create(typeof(TClass)), crossContext);

    public void Mediate<TView, TMediator>() where TView : Node where TMediator : Mediator =>
        mediators[typeof(TView)] = typeof(TMediator);

    public CommandChain On(SignalBase signal)
    {
        var chain = new CommandChain(this);
        chains.Add((signal, chain));
        signal.Bind(chain.Start);
        return chain;
    }

    public TService Get<TService>() => (TService)Get(typeof(TService));

    /// <summary>The shared instances of a kind that this context has made so far.</summary>
    public IEnumerable<T> Created<T>() => created.OfType<T>().ToList();

    public T Create<T>() => (T)Create(typeof(T));

    /// <summary>Unbinds the commands, stops waiting sequences and disposes the instances that this context made.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        foreach (var (signal, chain) in chains)
            signal.Unbind(chain.Start);
        foreach (var instance in Created<IDisposable>().Reverse())
            instance.Dispose();

        chains.Clear();
        created.Clear();
        GC.SuppressFinalize(this);
    }

    internal object Create(Type type, Node? view = null)
    {
        var (invoker, parameters) = Constructors.GetOrAdd(type, static type =>
        {
            var constructor = type.GetConstructors().Single();
            return (ConstructorInvoker.Create(constructor), Array.ConvertAll(constructor.GetParameters(), p => p.ParameterType));
        });

        var arguments = new object?[parameters.Length];
        for (var i = 0; i < arguments.Length; i++)
            arguments[i] = parameters[i].IsInstanceOfType(view) ? view : Get(parameters[i], type);
        return invoker.Invoke(arguments.AsSpan());
    }

    internal Mediator? CreateMediator(Node view) =>
        mediators.TryGetValue(view.GetType(), out var mediator) ? (Mediator)Create(mediator, view) : parent?.CreateMediator(view);

    object Get(Type service, Type? wantedBy = null)
    {
        var (owner, binding) = Find(service)
            ?? throw new InvalidOperationException($"Nothing is bound to {service.Name}, which {wantedBy?.Name ?? "a caller"} needs.");

        if (binding.Instance is null)
        {
            binding.Instance = binding.Make();
            owner.created.Add(binding.Instance);
        }

        return binding.Instance;
    }

    (Context Owner, Binding Binding)? Find(Type service)
    {
        if (bindings.TryGetValue(service, out var own))
            return (this, own);
        return parent?.Find(service) is { Binding.CrossContext: true } inherited ? inherited : null;
    }

    sealed record Binding(Func<object> Make, bool CrossContext)
    {
        public object? Instance { get; set; }
    }
}
