using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Translation;

/// <summary>
/// The translation table and its start-up. <see cref="Init"/> runs once before the first scene: it fills the table
/// from the language files, creates the processors and lets them rewrite the registered records in place.
/// </summary>
public static class TranslatorManager
{
    public const string IterToken = "[]";
    public const string KVToken = "{}";

    private static TranslatorConfig? _config;
    private static Dictionary<string, string> _tranDictionary = new(StringComparer.Ordinal);
    private static List<Translator> _translators = new();
    private static List<AssetTranslator> _assetTranslators = new();
    private static TranslationAssets? _assets;
    private static LanguageFileType _language = LanguageFileType.Chinese;

    // Event handler lists; subscribers may be none, so each list lives in a holder rather than a bare delegate field.
    private static readonly Handlers<Action> _onTranslatorInitStart = new();
    private static readonly Handlers<Action> _onTranslatorInitEnd = new();
    private static readonly Handlers<Action> _onTranslatorLoaded = new();
    private static readonly Handlers<Action<TranslationAssets>> _onAssetsLoaded = new();
    private static readonly Handlers<Action<Scene>> _onSceneLoaded = new();
    private static bool _isListeningToScenes;

    /// <summary>The table's configuration; built on first use in the language <see cref="Language"/>.</summary>
    public static TranslatorConfig Config => _config ??= new TranslatorConfig(TranslationPaths.Rows, _language);

    /// <summary>The accessors the walkers use: the configuration's.</summary>
    public static TranslationMembers Members => _config?.Members ?? GameTranslationMembers.Members;

    public static IReadOnlyDictionary<string, string> TranDictionary => _tranDictionary;

    public static IReadOnlyList<Translator> Translators => _translators;

    public static IReadOnlyList<AssetTranslator> AssetTranslators => _assetTranslators;

    public static TranslationAssets? Assets => _assets;

    /// <summary>When set, every text asked for is added (the completeness check tours the scenes with it).</summary>
    public static HashSet<string>? AskedTexts { get; set; }

    /// <summary>Whether <see cref="Init"/> has filled the table in this run.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>The language file <see cref="Init"/> reads: Chinese unless the player chose English.</summary>
    public static LanguageFileType Language => _config?.Type ?? _language;

    public static event Action OnTranslatorInitStart { add => Add(ref _onTranslatorInitStart.Value, value); remove => Remove(ref _onTranslatorInitStart.Value, value); }

    public static event Action OnTranslatorInitEnd { add => Add(ref _onTranslatorInitEnd.Value, value); remove => Remove(ref _onTranslatorInitEnd.Value, value); }

    public static event Action OnTranslatorLoaded { add => Add(ref _onTranslatorLoaded.Value, value); remove => Remove(ref _onTranslatorLoaded.Value, value); }

    public static event Action<TranslationAssets> OnAssetsLoaded { add => Add(ref _onAssetsLoaded.Value, value); remove => Remove(ref _onAssetsLoaded.Value, value); }

    public static event Action<Scene> OnSceneLoaded { add => Add(ref _onSceneLoaded.Value, value); remove => Remove(ref _onSceneLoaded.Value, value); }

    /// <summary>
    /// Chooses the language of the next <see cref="Init"/>; only before it runs (a switch starts the run over).
    /// </summary>
    public static void SetLanguage(LanguageFileType language)
    {
        _language = language;
        _config = null;
    }

    /// <summary>Starts the engine with the game's own table.</summary>
    public static void Init() => Init(null);

    /// <summary>Starts the engine with <paramref name="config"/> (tests) or the game's own table.</summary>
    public static void Init(TranslatorConfig? config)
    {
        try
        {
            _config = config ?? new TranslatorConfig(TranslationPaths.Rows, _language);
            _tranDictionary = new Dictionary<string, string>(StringComparer.Ordinal);
            _onTranslatorInitStart.Value?.Invoke();
            Fill();
            if (!_isListeningToScenes)
            {
                SceneManager.SceneLoaded += RaiseSceneLoaded;
                _isListeningToScenes = true;
            }

            CreateProcessors();
            IsInitialized = true;
            _onTranslatorLoaded.Value?.Invoke();
            _assets = TranslationAssets.Load();
            if (_assets != null)
            {
                _onAssetsLoaded.Value?.Invoke(_assets);
            }
        }
        catch (ArgumentException e)
        {
            // A bad configuration stops the engine: texts stay in their source language.
            Log.Error($"Translation: {e.Message}");
            _tranDictionary.Clear();
        }
        finally
        {
            _onTranslatorInitEnd.Value?.Invoke();
        }
    }

    /// <summary>
    /// The text in the chosen language, keeping the spaces around it; a text without an entry comes back
    /// without its surrounding white space.
    /// </summary>
    public static string GetString(string source)
    {
        if (string.IsNullOrWhiteSpace(source))
        {
            return source;
        }

        var leading = 0;
        while (leading < source.Length && source[leading] == ' ')
        {
            leading++;
        }

        var trailing = 0;
        while (trailing < source.Length && source[source.Length - 1 - trailing] == ' ')
        {
            trailing++;
        }

        var key = source.Trim();
        AskedTexts?.Add(key);
        return _tranDictionary.TryGetValue(key, out var translation)
            ? new string(' ', leading) + translation + new string(' ', trailing)
            : key;
    }

    /// <summary>
    /// First occurrence wins. A key without translation is left out, so its source text shows instead of an
    /// empty one.
    /// </summary>
    private static void Fill()
    {
        var untranslated = 0;
        foreach (var entry in TranslatorEntry.Link(Config.Type))
        {
            if (!entry.HasTranslation())
            {
                untranslated++;
                continue;
            }

            _tranDictionary.TryAdd(entry.key, entry.value);
        }

        if (untranslated > 0)
        {
            Log.Warning($"Translation: {untranslated} texts of {TranslatorUtils.GetResourcesPath(LanguageFileType.Key)} have no line in {TranslatorUtils.GetResourcesPath(Config.Type)}; they show untranslated");
        }
    }

    /// <summary>The four processors, listed here; one that fails to start is logged and the others still run.</summary>
    private static void CreateProcessors()
    {
        _translators = new List<Translator>();
        _assetTranslators = new List<AssetTranslator>();
        TryCreate(() => _assetTranslators.Add(new SceneObjectProcessor()), nameof(SceneObjectProcessor));
        TryCreate(() => _assetTranslators.Add(new SceneProcessor()), nameof(SceneProcessor));
        TryCreate(() => _assetTranslators.Add(new DataAssetProcessor()), nameof(DataAssetProcessor));
        TryCreate(() => _translators.Add(new StaticRegionProcessor()), nameof(StaticRegionProcessor));
    }

    private static void TryCreate(Action create, string name)
    {
        try
        {
            create();
        }
        catch (Exception e)
        {
            Log.Error($"Translation: the processor {name} did not start ({e.Message})");
        }
    }

    private static void RaiseSceneLoaded(Scene scene) => _onSceneLoaded.Value?.Invoke(scene);

    private static void Add<T>(ref T? field, T value)
        where T : Delegate
    {
        T? seen, next;
        do
        {
            seen = field;
            next = (T?)Delegate.Combine(seen, value);
        }
        while (Interlocked.CompareExchange(ref field, next, seen) != seen);
    }

    private static void Remove<T>(ref T? field, T value)
        where T : Delegate
    {
        T? seen, next;
        do
        {
            seen = field;
            next = (T?)Delegate.Remove(seen, value);
        }
        while (Interlocked.CompareExchange(ref field, next, seen) != seen);
    }

    private sealed class Handlers<T>
        where T : Delegate
    {
        public T? Value;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        if (_isListeningToScenes)
        {
            SceneManager.SceneLoaded -= RaiseSceneLoaded;
            _isListeningToScenes = false;
        }

        foreach (var processor in _assetTranslators)
        {
            processor.Unsubscribe();
        }

        foreach (var processor in _translators)
        {
            processor.Unsubscribe();
        }

        _config = null;
        _tranDictionary = new Dictionary<string, string>(StringComparer.Ordinal);
        _translators = new List<Translator>();
        _assetTranslators = new List<AssetTranslator>();
        _assets = null;
        _language = LanguageFileType.Chinese;
        _onTranslatorInitStart.Value = _onTranslatorInitEnd.Value = _onTranslatorLoaded.Value = null;
        _onAssetsLoaded.Value = null;
        _onSceneLoaded.Value = null;
        IsInitialized = false;
        AskedTexts = null;
    }
}
