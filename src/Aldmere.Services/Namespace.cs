// Device and account services.
namespace Aldmere.Services;

/// <summary>Names this library's assembly.</summary>
public static class ServicesAssembly;
