// Device and account services.
namespace Aldmere.Services;
