using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>Fades its panel from opaque to clear over <see cref="fadetime"/> seconds, starting with the first frame.</summary>
public sealed class fadein : Behaviour
{
    private ImageElement? image;
    private float time;
    public float fadetime = 1;

    public override void Start()
    {
        time = fadetime;
        image = GetImage();
    }

    public override void Update()
    {
        time -= Time.deltaTime;
        if (image is not null) image.color = image.color.WithAlpha(time / fadetime);
    }
}
