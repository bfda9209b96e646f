using Thimblecup.Engine.Core;

namespace Thimblecup.Translation;

/// <summary>
/// Translates the texts of its own object's components when the object comes into being, before any other
/// component's creation step, then leaves the object: a text is translated once.
/// </summary>
[ExecutionOrder(int.MinValue + 1001)]
public sealed class TranslateMark : Component
{
    protected override void Awake()
    {
        base.Awake();
        TranslatorUtils.Translate(SceneObject);
        SceneObject.Destroy(this);
    }
}
