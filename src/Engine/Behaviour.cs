using System.Collections;
using System.Reflection;

namespace LamplightManor.Engine;

/// <summary>
/// A component on a scene object with a screen-start step (<see cref="Start"/>, run once when the object is
/// first shown) and a frame step (<see cref="Update"/>, run every frame while the object is shown).
/// </summary>
public abstract class Behaviour
{
    public SceneObject gameObject { get; private set; } = null!;

    internal bool Started { get; set; }

    internal void Attach(SceneObject owner) => gameObject = owner;

    public Screen Screen => gameObject.Screen ?? throw new InvalidOperationException($"{GetType().Name} is not on a screen");
    public Platform Platform => Screen.Platform;
    public IStore Store => Platform.Store;
    public InputState Input => Platform.Input;
    public AudioSystem Audio => Platform.Audio;
    public GameClock Time => Platform.Clock;
    public GameLog Debug => Platform.Log;

    /// <summary>The image of the object this behaviour is attached to.</summary>
    public ImageElement? GetImage() => gameObject.image;

    /// <summary>Runs once when the screen has been built, before any screen-start step.</summary>
    public virtual void Awake() { }

    public virtual void Start() { }
    public virtual void Update() { }

    /// <summary>Starts a timed sequence: it runs at once up to its first wait, then between frames.</summary>
    public Sequence StartCoroutine(IEnumerator routine) => Screen.Scheduler.Start(routine, this);

    public void StopAllCoroutines() => Screen.Scheduler.StopAll(this);

    /// <summary>Calls the parameterless operation <paramref name="methodName"/> of this behaviour after <paramref name="delay"/> seconds.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                     ?? throw new MissingMethodException($"{GetType().Name} has no operation {methodName}");
        Screen.Scheduler.After(delay, () => method.Invoke(this, null), this);
    }

    /// <summary>Fades the alpha of <paramref name="image"/> to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public void FadeAlpha(ImageElement image, float to, float duration, Action? onComplete = null) =>
        Screen.Scheduler.FadeAlpha(image, to, duration, onComplete);

    /// <summary>Fades the volume of a music player to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public void FadeVolume(MusicSource source, float to, float duration, Action? onComplete = null)
    {
        float from = source.volume;
        Screen.Scheduler.Tween(duration, t => source.volume = from + (to - from) * t, onComplete);
    }

    public T? Find<T>() where T : Behaviour => Screen.Find<T>();
}
