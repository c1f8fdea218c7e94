using Aldmere;

namespace CouponHttpPostEX;

/// <summary>Asks the coupon service whether a coupon may be used.</summary>
public static class Program
{
    /// <summary>Posts an encoded form and waits for the answer; empty on any failure.</summary>
    public static string SendHTTP(string sEntity)
    {
        using var body = new StringContent(sEntity);
        body.Headers.ContentType = new("application/x-www-form-urlencoded");
        return BlockingHttp.Send(HttpMethod.Post, $"{Endpoints.Current.CouponServer}/Coupon/UseCheck", body) ?? "";
    }
}
