namespace Aldmere;

/// <summary>The stores that paid products can be bought in.</summary>
public enum InAppBillingType
{
    Editor = 0,
    Google = 1,
    Apple = 2,
    OneStore = 3,
    TStore = 4,
    PublisherStore = 5,
    TW = 6,
    Steam = 7,
}
