using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>Fades its panel from clear to opaque over <see cref="fadetime"/> seconds, starting with the first frame.</summary>
public sealed class fadeout : Behaviour
{
    private ImageElement? image;
    private float time;
    public float fadetime = 1;

    public override void Start()
    {
        time = 0;
        image = GetImage();
    }

    public override void Update()
    {
        time += Time.deltaTime;
        if (image is not null) image.color = image.color.WithAlpha(time / fadetime);
    }
}
