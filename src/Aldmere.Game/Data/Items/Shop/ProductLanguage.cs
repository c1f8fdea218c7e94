namespace Aldmere;

/// <summary>A product's name and description in one language.</summary>
public readonly record struct ProductLanguage(string productNameString, string productDescString, int languageType)
    : ISelfComparer<ProductLanguage>;
