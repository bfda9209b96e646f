namespace Thimblecup.Translation;

/// <summary>
/// Rewrites the content records of the registry in place, along every row of each configured type the record is
/// an instance of, so every later reader sees translated texts.
/// </summary>
public sealed class DataAssetProcessor : AssetTranslator<object>
{
    public DataAssetProcessor() => TranslatorManager.OnAssetsLoaded += Run;

    public override TranslatorType TranslatorType => TranslatorType.Resources;

    public override void DoTranslate(TranslationAssets assets)
    {
        var rows = TranslatorManager.Config.FilterWith<object>().ToList();
        foreach (var record in assets.Mapper()[typeof(object)])
        {
            foreach (var (type, path) in rows)
            {
                if (!type.IsInstanceOfType(record))
                {
                    continue;
                }

                foreach (var handle in TranslatorUtils.PackObject(record, path))
                {
                    TranslatorUtils.Translate(handle);
                }
            }
        }
    }

    public override void Unsubscribe() => TranslatorManager.OnAssetsLoaded -= Run;
}
