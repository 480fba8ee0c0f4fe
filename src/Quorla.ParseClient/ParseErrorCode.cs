/*
 * Names the numeric causes that a ParseException carries in Code, so callers can branch on the
 * failure without reading its message.
 */
namespace Quorla.ParseClient;

/// <summary>The protocol's error codes. A server may send others.</summary>
public enum ParseErrorCode
{
    OtherCause = -1,
    InternalServerError = 1,
    ConnectionFailed = 100,
    ObjectNotFound = 101,
    InvalidQuery = 102,
    InvalidKeyName = 105,
    InvalidJson = 107,
    CommandUnavailable = 108,
    /// <summary>
    /// Also raised by the client itself, when a called function's result is absent or not text.
    /// </summary>
    IncorrectType = 111,
    ObjectTooLarge = 116,
    OperationForbidden = 119,
    Timeout = 124,
    InvalidEmailAddress = 125,
    ScriptFailed = 141,
    UsernameMissing = 200,
    PasswordMissing = 201,
    UsernameTaken = 202,
    EmailTaken = 203,
    InvalidSessionToken = 209,
}
