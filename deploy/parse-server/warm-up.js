// Sends each Parse Server process a run of what players send, before the backend says that it is up: a process compiles its busiest
// code only once that code has run many times, and a new one would otherwise answer its first crowd slowly. The account that it
// makes for this is deleted after, with its session, and it writes nothing else; only the functions that read are called.
//
//   node warm-up.js URL...
//
// The master key comes from QUORLA_MASTER_KEY, and is needed for the deletion alone.
const { randomBytes } = require('node:crypto');

const APP_ID = 'quorla';
const ROUNDS = 150;
const AT_ONCE = 8;

async function send(url, path, { method = 'POST', body, session, master } = {}) {
  const answer = await fetch(`${url}/${path}`, {
    method,
    headers: {
      'X-Parse-Application-Id': APP_ID,
      'Content-Type': 'application/json',
      ...(session ? { 'X-Parse-Session-Token': session } : {}),
      ...(master ? { 'X-Parse-Master-Key': process.env.QUORLA_MASTER_KEY } : {}),
    },
    body: body === undefined ? undefined : JSON.stringify(body),
  });
  const reply = await answer.json();
  if (!answer.ok) {
    throw new Error(`${method} ${path} answered ${answer.status}: ${reply.error ?? ''}`);
  }
  return reply;
}

async function warm(url) {
  const username = `warm-up-${randomBytes(8).toString('hex')}@example.com`;
  const password = randomBytes(16).toString('hex');
  await send(url, 'functions/UserExists', { body: { username } });
  const { objectId, sessionToken: session } = await send(url, 'users', { body: { username, password } });
  try {
    const owner = { __type: 'Pointer', className: '_User', objectId };
    const board = { songId: 1, diff: 1 };
    const round = async () => {
      await send(url, 'sessions/me', { method: 'GET', session });
      await send(url, `classes/_User/${objectId}`, { method: 'GET', session });
      await send(url, `classes/_User/${objectId}`, { method: 'PUT', body: {}, session });
      await send(url, `classes/Property?where=${encodeURIComponent(JSON.stringify({ owner }))}`, { method: 'GET', session });
      await send(url, 'users/me', { method: 'GET', session });
      await send(url, 'functions/getServerTime', { body: {}, session });
      await send(url, 'functions/AskLeaderBoardNew', { body: board, session });
      await send(url, 'functions/AskMonthLeaderBoardNew', { body: board, session });
      await send(url, 'functions/AskMyMonthLeaderBoard', { body: board, session });
      await send(url, 'functions/GetCloudSave', { body: { t: 't' }, session });
    };
    let left = ROUNDS;
    await Promise.all(Array.from({ length: AT_ONCE }, async () => {
      while (left-- > 0) {
        await round();
      }
    }));
  } finally {
    await send(url, 'logout', { body: {}, session });
    await send(url, `users/${objectId}`, { method: 'DELETE', master: true });
  }
}

Promise.all(process.argv.slice(2).map(warm)).catch((error) => {
  console.error(`The warm-up failed: ${error.message}`);
  process.exit(1);
});
