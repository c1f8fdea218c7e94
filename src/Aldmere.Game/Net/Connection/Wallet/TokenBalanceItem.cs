namespace Aldmere;

/// <summary>One entry of a block explorer's balance list; the value is in the token's smallest unit.</summary>
public sealed record TokenBalanceItem(
    Token? token,
    string? value,
    string? token_id = null,
    string? token_instance = null
);

/// <summary>A token contract as a block explorer describes it.</summary>
public sealed record Token(
    string? address_hash,
    string? decimals,
    string? name = null,
    string? symbol = null,
    string? type = null,
    string? circulating_market_cap = null,
    string? exchange_rate = null,
    string? holders_count = null,
    string? icon_url = null,
    string? reputation = null,
    string? total_supply = null,
    string? volume_24h = null
);
