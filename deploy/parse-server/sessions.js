// What each Parse Server process keeps of sessions, users and roles between requests, and how it renews a session in use: the work
// that fills a process's one thread first under a crowd of players. Several processes share one database, and the database tells each
// of them what changed, so that what one keeps is never older than what another has changed.
const { Client } = require('pg');

// The database names on this channel the user whose sessions or account changed ("user ID") and says when any role changed ("roles").
// The webhook host's setup puts the triggers in place.
const CHANNEL = 'quorla_cache';

// With the database's word on every change, an entry is good for this long; the server's own lifetimes are shorter where it gives one.
const KEPT_MS = 10 * 60 * 1000;
const MOST_ENTRIES = 20_000;

// A look-up that began longer ago than this may have read what a change since has made old, without its notice being known.
const LONGEST_LOOK_UP_MS = 60 * 1000;
const RECONNECT_MS = 1000;

/**
 * The server's cache of users by session token and of roles by user, in the process's memory. A session's entry goes as soon as the
 * database says that its user or one of the user's sessions changed, and a user's roles as soon as it says that any role changed; an
 * entry read before such a change and offered after it is not kept. While the database cannot tell it of changes, it keeps nothing,
 * and the server asks the database each time, as it would without a cache.
 */
class SessionCache {
  constructor(url, log = console) {
    this.url = url;
    this.log = log;
    this.entries = new Map(); // key -> { value, until, user }; the oldest first
    this.keysOfUser = new Map(); // user id -> keys of its sessions' entries
    this.lookUps = new Map(); // key -> { change, at } of the first look-up that found nothing
    this.changes = 0; // counts every change that the cache has heard of
    this.changedAt = new Map(); // a user id, a key, or "roles" -> the count at its last change
    this.everythingChangedAt = 0;
    this.listening = false;
  }

  // The server waits for this as it starts.
  async connect() {
    await this.listen();
  }

  // And for this as it stops.
  async handleShutdown() {
    this.closed = true;
    this.listening = false;
    await this.client?.end().catch(() => {});
  }

  async listen() {
    const client = new Client({ connectionString: this.url, application_name: 'quorla-server-cache' });
    this.client = client;
    const lost = (error) => {
      if (client.lost || this.closed) {
        return;
      }
      client.lost = true;
      if (this.listening) {
        this.log.error(`The cache lost the database's notices and keeps nothing until it hears them again: ${error?.message ?? 'closed'}`);
      }
      this.listening = false;
      this.forgetEverything();
      client.end().catch(() => {});
      setTimeout(() => this.listen().catch(() => {}), RECONNECT_MS).unref();
    };
    client.on('error', lost);
    client.on('end', () => lost());
    client.on('notification', (notice) => this.changed(notice.payload));
    try {
      await client.connect();
      await client.query(`LISTEN ${CHANNEL}`);
    } catch (error) {
      lost(error);
      return;
    }
    // What was read before it listened may be older than a change it missed.
    this.forgetEverything();
    this.listening = !this.closed;
  }

  changed(payload) {
    this.changes++;
    if (payload === 'roles') {
      this.changedAt.set('roles', this.changes);
      for (const key of [...this.entries.keys()].filter(isRoleKey)) {
        this.remove(key);
      }
    } else if (payload?.startsWith('user ')) {
      const user = payload.slice('user '.length);
      this.changedAt.set(user, this.changes);
      for (const key of [...(this.keysOfUser.get(user) ?? [])]) {
        this.remove(key);
      }
    }
  }

  forgetEverything() {
    this.changes++;
    this.everythingChangedAt = this.changes;
    this.entries.clear();
    this.keysOfUser.clear();
    this.changedAt.clear();
  }

  // The end of a session that it keeps, as the server noted it; none for one that it does not keep.
  endOf(appId, token) {
    const entry = this.entries.get(`${appId}:user:${token}`);
    return this.listening && entry && entry.until > Date.now() && entry.value?.expiresAt ? new Date(entry.value.expiresAt) : undefined;
  }

  async get(key) {
    const entry = this.entries.get(key);
    if (entry && entry.until > Date.now()) {
      return entry.value;
    }
    if (entry) {
      this.remove(key);
    }
    const lookUp = this.lookUps.get(key);
    if (!lookUp || Date.now() - lookUp.at > LONGEST_LOOK_UP_MS) {
      this.lookUps.set(key, { change: this.changes, at: Date.now() });
    }
    return null;
  }

  async put(key, value, ttl) {
    const lookUp = this.lookUps.get(key);
    this.lookUps.delete(key);
    const user = userOf(key, value);
    // Kept only where nothing that it depends on changed since the look-up that read it began.
    const since = lookUp && Date.now() - lookUp.at <= LONGEST_LOOK_UP_MS ? lookUp.change : -1;
    const lastChange = Math.max(
      this.everythingChangedAt,
      this.changedAt.get(key) ?? 0,
      user === undefined ? 0 : (this.changedAt.get(user) ?? 0),
      isRoleKey(key) ? (this.changedAt.get('roles') ?? 0) : 0,
    );
    if (!this.listening || since < lastChange || (user === undefined && isSessionKey(key))) {
      return;
    }
    this.remove(key);
    this.entries.set(key, { value, until: Date.now() + (ttl ?? KEPT_MS), user });
    if (user !== undefined) {
      const keys = this.keysOfUser.get(user) ?? new Set();
      keys.add(key);
      this.keysOfUser.set(user, keys);
    }
    while (this.entries.size > MOST_ENTRIES) {
      this.remove(this.entries.keys().next().value);
    }
    this.forgetOldChanges();
  }

  async del(key) {
    this.changes++;
    this.changedAt.set(key, this.changes);
    this.remove(key);
  }

  async clear() {
    this.forgetEverything();
  }

  remove(key) {
    const entry = this.entries.get(key);
    if (!entry) {
      return;
    }
    this.entries.delete(key);
    const keys = this.keysOfUser.get(entry.user);
    keys?.delete(key);
    if (keys?.size === 0) {
      this.keysOfUser.delete(entry.user);
    }
  }

  // A change matters only to look-ups under way as it came, and those that began longer ago are refused anyway.
  forgetOldChanges() {
    if (this.changedAt.size < MOST_ENTRIES && this.lookUps.size < MOST_ENTRIES) {
      return;
    }
    const now = Date.now();
    for (const [key, lookUp] of this.lookUps) {
      if (now - lookUp.at > LONGEST_LOOK_UP_MS) {
        this.lookUps.delete(key);
      }
    }
    let oldest = this.changes;
    for (const lookUp of this.lookUps.values()) {
      oldest = Math.min(oldest, lookUp.change);
    }
    for (const [key, change] of this.changedAt) {
      if (change < oldest) {
        this.changedAt.delete(key);
      }
    }
  }
}

// The server's keys are "APP:user:TOKEN", whose value is the session's user, and "APP:role:USER". A user's roles are rows of the
// role tables alone, which tell of their changes as "roles": a change to the user's account or sessions leaves them as they were,
// as the server itself holds, so that a user's save, after which the server looks the session up again, costs no look-up of roles.
const isRoleKey = (key) => key.split(':')[1] === 'role';
const isSessionKey = (key) => key.split(':')[1] === 'user';
const userOf = (key, value) => (isSessionKey(key) && typeof value?.objectId === 'string' ? value.objectId : undefined);

/**
 * Renews a session in use once half of its length has passed, as the server would by itself, but looks at each session at most once
 * in a while, in one statement that changes nothing until then: the server's own way looks at it on every request half a second
 * after the last, through a query and a write of its own. The end stays within minutes of where the server's own way puts it, months
 * away, and a session that has ended stays ended.
 */
class SessionRenewal {
  constructor(database, lengthSeconds, log = console, everyMs = 10 * 60 * 1000) {
    this.database = database;
    this.lengthMs = lengthSeconds * 1000;
    this.log = log;
    this.everyMs = everyMs;
    this.lastLooked = new Map(); // token -> when it was last looked at; the oldest first
  }

  used(token) {
    const now = Date.now();
    const last = this.lastLooked.get(token);
    if (last !== undefined && now - last < this.everyMs) {
      return;
    }
    this.lastLooked.delete(token);
    this.lastLooked.set(token, now);
    for (const [old, at] of this.lastLooked) {
      if (now - at < this.everyMs && this.lastLooked.size <= MOST_ENTRIES) {
        break;
      }
      this.lastLooked.delete(old);
    }
    this.database
      .query(
        `UPDATE "_Session" SET "expiresAt" = $2, "updatedAt" = $3
         WHERE "sessionToken" = $1 AND "expiresAt" > $3 AND "expiresAt" < $4`,
        [token, new Date(now + this.lengthMs), new Date(now), new Date(now + this.lengthMs / 2)],
      )
      .catch((error) => this.log.error(`Could not renew a session: ${error.message}`));
  }
}

module.exports = { SessionCache, SessionRenewal, CHANNEL };
